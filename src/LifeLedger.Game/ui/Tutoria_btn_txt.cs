using LifeLedger.Game.Ui.Controls;

namespace LifeLedger.Game.Ui;

/// <summary>Labels the shared buttons of one tour panel each time the panel is shown.</summary>
public sealed class Tutoria_btn_txt
{
    public Text_manager text;
    public readonly TextLabel? next_btn;
    public readonly TextLabel to_menu_btn;

    public Tutoria_btn_txt(Text_manager text, Tour_panel panel)
    {
        this.text = text;
        next_btn = panel.next_btn?.Label;
        to_menu_btn = panel.to_menu_btn.Label;
    }

    public void Show()
    {
        if (next_btn != null) next_btn.Text = text.next_btn;
        to_menu_btn.Text = text.to_menu;
    }
}
