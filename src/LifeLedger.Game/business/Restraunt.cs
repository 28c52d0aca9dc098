using LifeLedger.Game.Core;
using LifeLedger.Game.Ui;

namespace LifeLedger.Game.Business;

/// <summary>
/// The restaurant: the owned business of kind 3, the bar with higher prices, wages and rent, whose account is
/// tested only from its 25th week on.
/// </summary>
public sealed class Restraunt : Clients_business
{
    public const long rest_open_price = 1000000;

    public Restraunt(Variables v, Text_manager text, Messages msg, Business_panels bus) : base(v, text, msg, bus, bus.Rest)
    {
    }

    public override int Kind => 3;
    public override long Open_price => rest_open_price;
    public override long Opening_deposit => 55000;
    public override long[] nazenka_level { get; } = { 10, 18, 34, 47 };
    public override long waitress_salary => 1250;
    public override long[] staff_salary { get; } = { 1250, 1875, 2625, 6250 };
    public override long rent_num => 6250;
    public override long[] interior_upgrade_price { get; } = { 35000, 60000, 90000, 0 };
    public override long[] rev_buhg_bonus { get; } = { 2, 4, 6, 8, 10, 12 };

    /// <summary>Leaflets: the weakest campaign (half the internet's renown) for a little over half its price.</summary>
    public override long listovki_price_num => 800;
    public override long inet_price_num => 1500;
    public override long TV_price_num => 2400;

    public static readonly float[] sheff_bonus = { 0.2f, 0.4f, 0.6f, 0.8f };

    protected override string Bankrupt_message => text.rest_bankrupt;
    protected override string Staff_label => text.sheff_qual;
    protected override string Staff_wage_label => text.sheff_sal;
    protected override string Title => text.rest_name;

    protected override ref long Account => ref V.rest_account_money;
    protected override ref int Bankr_count => ref V.rest_bankr_cnt;
    protected override List<long> History => V.Rest_rev_hist;
    protected override ref long Sell_price => ref V.rest_sell_price;
    protected override ref float Renown => ref V.rest_renown;
    protected override ref long Clients_count => ref V.const_clients_rest;
    protected override ref float Happy => ref V.clients_happy_rest;
    protected override ref int Markup => ref V.nazenka_set_rest;
    protected override ref long Client_rev => ref V.client_rest_rev;
    protected override ref int Staff_qual => ref V.sheff_qual;
    protected override ref long Waitresses => ref V.rest_waitreses;
    protected override ref int Service => ref V.service_set_rest;
    protected override ref int Interior => ref V.interior_set_rest;
    protected override ref long Income => ref V.total_income_rest;
    protected override ref long Wages => ref V.salary_total_rest;
    protected override ref long Spent => ref V.total_spent_rest;
    protected override ref long Balance => ref V.turn_balance_rest;

    /// <summary>
    /// A restaurant needs time to find its guests: its account is tested only in weeks after which the history
    /// held more than 24 results; before that the count is neither raised nor reset.
    /// </summary>
    protected override bool Tests_account(bool full) => full;

    protected override float Staff_bonus(int quality) => sheff_bonus[quality];

    public bool Open_Rest() => Open();

    public void Set_sheff_qual(int i) => Set_staff_qual(i);

    protected override void Help() => msg.help(text.rest_help_txt);
}
