namespace Velocrant.Content.Templates;

/// <summary>Dresses a bot in a skin drawn at random when the copy is made, played by the bots' animator.</summary>
public sealed class BotSkin : Behaviour
{
    public List<CharacterVisualConfig> skins = [];
    public Transform? look;
    public BotAnimator? botAnimator;

    protected override void Awake()
    {
        if (skins.Count == 0 || look == null) return;
        CharacterVisualConfig skin = Instantiate(skins[Random.Range(0, skins.Count)], look);
        skin.transform.localPosition = Vector3.zero;
        skin.transform.localRotation = Quaternion.identity;
        Animator? animator = skin.GetComponent<Animator>();
        if (animator != null) animator.controller = Animation.BotAnimatorController.Shared;
        if (botAnimator != null) botAnimator._animator = animator;
    }
}
