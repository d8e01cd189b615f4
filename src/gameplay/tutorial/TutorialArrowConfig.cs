using _Velocrant.Scripts;

/// <summary>One guidance-arrow tutorial: where its trail leads and how the arrows look and are spaced.</summary>
[Serializable]
public class TutorialArrowConfig
{
    public TutorialType tutorialName = TutorialType.None;
    public Transform? target;
    public GameObject? arrowPrefab;
    public Color arrowColor = Color.white;
    public float arrowHeight = 0.2f;
    public float arrowSpacing = 2f;
    public int maxArrows = 10;
    public float minDistance = 2f;
    public bool showOnlyWhenFar = true;
}
