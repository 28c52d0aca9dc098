using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Markets;

/// <summary>The economy analysis result: the chance that the economy moves on in the next weekly step.</summary>
public sealed class Economy_an_res
{
    public Variables V;
    public Text_manager text;
    private readonly News_panels p;

    public Economy_an_res(Variables v, Text_manager text, News_panels panels)
    {
        V = v;
        this.text = text;
        p = panels;
        p.result_close_btn.OnClick = p.Economy_result.Hide;
    }

    public void Show()
    {
        p.result_close_btn.Label.Text = text.close_;
        p.analyse_ec_res_txt.Text = text.analyse_ec_res_txt + Number_text.Percent(V.e_index_count * 0.01f);
        p.Economy_result.Show();
    }
}
