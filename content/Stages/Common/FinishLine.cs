using Quorvanta;

namespace Velocrant.Content.Stages;

/// <summary>
/// The line a player crosses just before the finish: confetti bursts and the finish sign lights for a moment, so the
/// win shows before the finish's own reward and the advertisement that comes with it.
/// </summary>
public sealed class FinishLine : Behaviour
{
    private const float SignSeconds = 3f;

    public ParticleSystem[] Confetti = [];
    public GameObject? Sign;

    private Tween? _hideSign;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TagName.PlayerTag)) return;
        foreach (ParticleSystem burst in Confetti) burst.Play();
        if (Sign == null) return;
        // Over the player's own lane: a portrait view is too narrow to hold the middle of the course from a side.
        Vector3 at = Sign.transform.position;
        Sign.transform.position = new Vector3(other.transform.position.x, at.y, at.z);
        Sign.SetActive(true);
        _hideSign?.Kill();
        _hideSign = Tweening.DelayedCall(SignSeconds, () => Sign.SetActive(false)).SetLink(gameObject);
    }
}
