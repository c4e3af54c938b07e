namespace Zintavo.Ui.Widgets;

/// <summary>Gives its node's picture and a text their chosen or their plain colours.</summary>
public class ButtonUI(Label txt) : Component
{
    public Color clHover { get; init; } = Palette.Navigate;
    public Color clUnHover { get; init; } = Color.White;
    public Color clTxtHover { get; init; } = Color.White;
    public Color clTxtUn { get; init; } = Palette.Ink;

    public void setBtnColor(bool t)
    {
        Node.Find<Graphic>()?.Color = t ? clHover : clUnHover;
        txt.Color = t ? clTxtHover : clTxtUn;
    }
}
