using System.Collections;

/// <summary>A purely visual red and green cycle: lights switch and the figures turn; nobody is harmed.</summary>
public class ZarodGlass6Controller : Behaviour
{
    public List<GameObject> RedLight = [];
    public List<GameObject> GreenLight = [];
    public List<GameObject> ZarodBot = [];
    public LightColorState currentColor;
    public float greenLightDuration = 5f;
    public float redLightDuration = 1f;

    protected override void Start()
    {
        SetColor(LightColorState.Green);
        StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            SetColor(LightColorState.Green);
            yield return new WaitForSeconds(greenLightDuration);
            SetColor(LightColorState.Red);
            yield return new WaitForSeconds(redLightDuration);
        }
    }

    private void SetColor(LightColorState color)
    {
        currentColor = color;
        bool green = color == LightColorState.Green;
        foreach (GameObject o in GreenLight) o.SetActive(green);
        foreach (GameObject o in RedLight) o.SetActive(!green);
        foreach (GameObject bot in ZarodBot) bot.transform.eulerAngles = green ? Vector3.zero : new Vector3(0, 180, 0);
    }
}
