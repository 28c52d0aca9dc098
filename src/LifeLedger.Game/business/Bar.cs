/*
 * Supplies the numbers, texts and record fields that turn the client model of Clients_business
 * into one concrete business. The base class does the work: it reads the tables here by level and
 * writes through the ref properties straight into Variables, so this class holds no changing state
 * of its own. After opening, each Next_Move books the balance that Calculate last worked out from
 * these numbers.
 */
using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>The bar: the owned business of kind 2, the cheapest of the clients businesses.</summary>
public sealed class Bar : Clients_business
{
    public const long bar_open_price = 100000;

    public Bar(Variables v, Text_manager text, Messages msg, Business_panels bus) : base(v, text, msg, bus, bus.Bar)
    {
    }

    public override int Kind => 2;
    public override long Open_price => bar_open_price;
    public override long Opening_deposit => 25000;
    public override long[] nazenka_level { get; } = { 4, 6, 8, 12 };
    public override long waitress_salary => 625;
    /// <summary>
    /// Weekly wage by staff quality 0 to 3, to which the waitresses are added: quality 1 with two
    /// waitresses costs 1125 + 2 * 625 = 2375, and 4250 with the rent.
    /// </summary>
    public override long[] staff_salary { get; } = { 750, 1125, 1375, 2500 };
    public override long rent_num => 1875;
    /// <summary>
    /// Indexed by the present interior level. The last entry is not charged, because Upgrade_int
    /// stops at level 3, but Change_Text still reads it there, so the table needs all four.
    /// </summary>
    public override long[] interior_upgrade_price { get; } = { 10000, 20000, 30000, 0 };
    /// <summary>
    /// Indexed by the player's skill, clamped to 0 to 5. Entries must not be 0, since Buhg takes a
    /// nonzero rev_bonus as the sign that this week's work is done.
    /// </summary>
    public override long[] rev_buhg_bonus { get; } = { 1, 2, 3, 4, 5, 6 };

    /// <summary>Leaflets: the weakest campaign (half the internet's renown) for a little over half its price.</summary>
    public override long listovki_price_num => 400;
    public override long inet_price_num => 700;
    public override long TV_price_num => 1200;

    protected override string Bankrupt_message => text.bar_bankrupt;
    protected override string Staff_label => text.barmen_qual;
    protected override string Staff_wage_label => text.barmen_sal;
    protected override string Title => text.bar_name;

    protected override ref long Account => ref V.bar_account_money;
    protected override ref int Bankr_count => ref V.bar_bankr_cnt;
    protected override List<long> History => V.Bar_rev_hist;
    protected override ref long Sell_price => ref V.bar_sell_price;
    protected override ref float Renown => ref V.bar_renown;
    protected override ref long Clients_count => ref V.const_clients;
    protected override ref float Happy => ref V.clients_happy;
    protected override ref int Markup => ref V.nazenka_set;
    protected override ref long Client_rev => ref V.client_bar_rev;
    protected override ref int Staff_qual => ref V.barmen_qual;
    protected override ref long Waitresses => ref V.bar_waitreses;
    protected override ref int Service => ref V.service_set;
    protected override ref int Interior => ref V.interior_set;
    protected override ref long Income => ref V.total_income_bar;
    protected override ref long Wages => ref V.salary_total_bar;
    protected override ref long Spent => ref V.total_spent_bar;
    protected override ref long Balance => ref V.turn_balance_bar;

    /// <summary>The bar's account is tested every week.</summary>
    protected override bool Tests_account(bool full) => true;

    public bool Open_Bar() => Open();

    public void Set_barmen_qual(int i) => Set_staff_qual(i);

    protected override void Help() => msg.help(text.bar_help_txt);
}
