using Velocrant.Content.Animation;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages.VavuvOdoz;

/// <summary>
/// The police finale: a zone whose officers stand at their posts and chase a player who comes within their range,
/// guns at the walls whose fire reaches half across, and the hazards' laser barriers across the course, lit here one
/// at a time. The fires and lasers kill through the "Trap" tag and start switched off, for their clocks to light them.
/// </summary>
public static class VavuvOdozFinale
{
    private static readonly Color Uniform = new(0.15f, 0.25f, 0.6f);
    private static readonly Color Trousers = new(0.1f, 0.12f, 0.2f);
    private static readonly Color Skin = new(0.93f, 0.76f, 0.6f);
    private static readonly Color Cap = new(0.08f, 0.1f, 0.25f);
    private static readonly Color Metal = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Flame = new(1f, 0.45f, 0.1f, 0.6f);

    public static void Build(GameObject parent, StageMinigameTable table)
    {
        foreach (StageSuperPoliceRow row in table.SuperPolice) Finale(parent, row);
    }

    private static void Finale(GameObject parent, StageSuperPoliceRow row)
    {
        GameObject section = Shapes.Child(parent, row.Zone.Name + "Course");
        Stage8SuperPolice zone = StagePieces.Zone<Stage8SuperPolice>(section, row.Zone);
        for (int i = 0; i < row.Posts.Count; i++)
        {
            Transform post = Shapes.Child(section, "Post" + i, StagePieces.Vector(row.Posts[i])).transform;
            zone.policeList.Add(Officer(section, "Officer" + i, post, row));
            zone.ReturnPoint.Add(post);
        }
        foreach (StageBoxRow gun in row.Guns) zone.guns.Add(Gun(section, gun));
        foreach (StageBoxRow laser in row.Lasers) zone.obstacles.Add(VavuvOdozHazards.LaserBarrier(section, laser));
    }

    private static Police Officer(GameObject section, string name, Transform post, StageSuperPoliceRow row)
    {
        GameObject officer = Shapes.Child(section, name, post.localPosition);
        // Facing down the course, toward the player coming.
        officer.transform.localEulerAngles = new Vector3(0, 180, 0);
        NavAgent agent = officer.AddComponent<NavAgent>();
        agent.speed = row.OfficerSpeed;
        agent.acceleration = 10f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 0.3f;
        CharacterVisualConfig look = CharacterRig.BuildSkinIn(officer, "Look", Skin, Uniform, Trousers, Cap);
        Animator animator = look.GetComponent<Animator>()!;
        animator.controller = BotAnimatorController.Shared;
        BotAnimator switcher = officer.AddComponent<BotAnimator>();
        switcher._animator = animator;
        officer.AddComponent<BotMovement>().animator = switcher;
        Police police = officer.AddComponent<Police>();
        police._returnPoint = post;
        police.isRange = true;
        police.detectionRange = row.OfficerRange;
        return police;
    }

    /// <summary>A gun on the wall its fire starts from, the fire a "Trap" volume reaching into the course.</summary>
    private static GunSuperPolice Gun(GameObject section, StageBoxRow row)
    {
        Vector3 at = StagePieces.Vector(row.Position), size = StagePieces.Vector(row.Size);
        float side = at.x < 0 ? -1f : 1f;
        // A post on the floor at the fire's outer end, its barrel pointing along the fire.
        var post = new Vector3(at.x + side * (size.x / 2f + 0.3f), 0.6f, at.z);
        GameObject body = Shapes.Solid(section, row.Name, post, new Vector3(0.6f, 1.2f, 0.6f), Metal);
        Shapes.Part(section, row.Name + "Barrel", PrimitiveType.Cube, post + new Vector3(-side * 0.45f, 0.15f, 0), new Vector3(0.4f, 0.2f, 0.2f), Metal);
        GunSuperPolice gun = body.AddComponent<GunSuperPolice>();
        gun.fire = VavuvOdozHazards.TimedTrap(section, row.Name + "Fire", at, size, Flame);
        return gun;
    }
}
