/// <summary>A button that carries an icon image for the editor.</summary>
public class ButtonImage : Button
{
    public Image? icon;
}
