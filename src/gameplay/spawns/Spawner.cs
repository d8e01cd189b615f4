/// <summary>A demonstration of the floating texts: a click on a collider drops the selected template there.</summary>
public class Spawner : Behaviour
{
    private static readonly string[] Choices = ["Floating Text", "Floating text with object", "3D text"];

    /// <summary>
    /// Slots match Choices by position, so a button's index picks the template in the same slot.
    /// </summary>
    public GameObject?[] TextFloat = new GameObject?[3];
    public int index;
    public float LifeTime = 5f;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        Camera? cam = Camera.main;
        if (cam == null) return;
        // A click that hits no collider within 100 units of the camera drops nothing.
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out RaycastHit hit, 100f)) return;
        GameObject? template = Selected();
        if (template == null) return;
        GameObject copy = Instantiate(template, hit.point, Quaternion.identity);
        copy.transform.LookAt(cam.transform);
        // The copy is instantiated rather than taken from a pool, so it needs this timed
        // destruction to go away.
        Destroy(copy, LifeTime);
        FloatingText? text = copy.GetComponent<FloatingText>();
        // The integer Random.Range excludes its upper bound, so the text runs from +5 to +99.
        if (text != null) text.SetText("+" + Random.Range(5, 100), false, null);
    }

    protected override void OnGUI()
    {
        GameObject? template = Selected();
        GUI.Label(new Rect(10, 10, 300, 30), "Floating Text : " + (template == null ? "" : template.name));
        for (int i = 0; i < Choices.Length; i++)
        {
            if (GUI.Button(new Rect(10, 50 + 35 * i, 180, 30), Choices[i])) index = i;
        }
    }

    /// <summary>
    /// The index is a public field, so a value outside the array gives no template instead of
    /// throwing.
    /// </summary>
    private GameObject? Selected() => index >= 0 && index < TextFloat.Length ? TextFloat[index] : null;
}
