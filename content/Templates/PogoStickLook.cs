namespace Velocrant.Content.Templates;

/// <summary>The pogo-stick under the rider: a pole in front of the body, foot pegs at the ankles, a spring and a rubber tip.</summary>
public static class PogoStickLook
{
    private static readonly Color Pole = new(0.85f, 0.2f, 0.25f);
    private static readonly Color Metal = new(0.75f, 0.78f, 0.82f);
    private static readonly Color Rubber = new(0.12f, 0.12f, 0.14f);

    public static void Build(GameObject character)
    {
        GameObject stick = Shapes.Child(character, "PogoStick", new Vector3(0f, 0f, 0.28f));
        Shapes.Part(stick, "Pole", PrimitiveType.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(0.07f, 0.55f, 0.07f), Pole);
        Shapes.Part(stick, "Handles", PrimitiveType.Cube, new Vector3(0f, 1.28f, 0f), new Vector3(0.6f, 0.05f, 0.05f), Rubber);
        Shapes.Part(stick, "Spring", PrimitiveType.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(0.12f, 0.1f, 0.12f), Metal);
        Shapes.Part(stick, "Pegs", PrimitiveType.Cube, new Vector3(0f, 0.26f, -0.1f), new Vector3(0.5f, 0.04f, 0.14f), Metal);
        Shapes.Part(stick, "Tip", PrimitiveType.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.09f, 0.06f, 0.09f), Rubber);
    }
}
