namespace Velocrant.Content.Stages;

/// <summary>
/// The tutorial message's body follows its title: the panel is one card with a title line, so the first-death message
/// brings its own words in place of the movement guide that goes with the first-play one.
/// </summary>
public sealed class TutorialMessageBody : Behaviour
{
    public Text? Title;
    public GameObject? MoveGuide;
    public GameObject? CaughtNote;

    protected override void LateUpdate()
    {
        bool caught = Title != null && Title.text == PopupManager.FirstDieTitle;
        if (MoveGuide != null && MoveGuide.activeSelf == caught) MoveGuide.SetActive(!caught);
        if (CaughtNote != null && CaughtNote.activeSelf != caught) CaughtNote.SetActive(caught);
    }
}
