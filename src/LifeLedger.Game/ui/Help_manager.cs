/*
 * Routes help requests to one shared pop-up: each method reads its own topic's text from the text
 * manager and passes it to the message object, so the class holds nothing but those two
 * references.
 */
namespace LifeLedger.Game.Ui;

/// <summary>One help topic per screen; each shows a help pop-up with its text.</summary>
public sealed class Help_manager
{
    public Messages msg;
    public Text_manager text;

    /// <summary>
    /// Both arguments must be non-null, since every topic method uses both; they are only stored
    /// here, and no text is read yet.
    /// </summary>
    public Help_manager(Messages msg, Text_manager text)
    {
        this.msg = msg;
        this.text = text;
    }

    /// <summary>
    /// The text is looked up on each call, so help opened after the field has changed, say on a
    /// language switch, shows the new wording.
    /// </summary>
    public void BTC_help() => msg.help(text.btc_help_txt);
    public void Goods_help() => msg.help(text.goods_help_txt);
    public void Stocks_help() => msg.help(text.stocks_help_txt);
    public void Skills_help() => msg.help(text.skills_help_txt);
    public void Bank_help() => msg.help(text.bank_help_txt);
    public void Events_help() => msg.help(text.events_help_txt);
    public void Assets_help() => msg.help(text.assets_help_txt);
    public void Estate_help() => msg.help(text.estate_help_txt);
    public void Investment_help() => msg.help(text.investment_help_txt);
    public void News_help() => msg.help(text.news_help_txt);
    public void Work_help() => msg.help(text.work_help_txt);
    public void Spend_help() => msg.help(text.spend_help_txt);
    public void Achiv_help() => msg.help(text.achiv_help_txt);
    public void Start_help() => msg.help(text.start_help_txt);
    public void Mining_help() => msg.help(text.mining_help_txt);
    public void Bar_help() => msg.help(text.bar_help_txt);
    public void Rest_help() => msg.help(text.rest_help_txt);
    public void Oil_help() => msg.help(text.oil_help_txt);
}
