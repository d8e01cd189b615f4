/// <summary>Scrolls the lava material with the game clock, so every lava surface sharing it flows together.</summary>
public class AnimLava : Behaviour
{
    public Material? materialLava;
    public float moveOffset;

    protected override void Update()
    {
        if (materialLava != null) materialLava.mainTextureOffset = new Vector2(0f, Time.time * moveOffset);
    }
}
