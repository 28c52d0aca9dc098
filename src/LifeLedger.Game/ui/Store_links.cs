using LifeLedger.Game.Platform;

namespace LifeLedger.Game.Ui;

/// <summary>The store pages the game links to: fixed settings of the application, never built from input.</summary>
public static class Store_links
{
    /// <summary>This game's page, where the player rates it (the rate prompt opens the same page).</summary>
    public static string This_game => Rate_game_offer.Store_page;

    /// <summary>The page that lists all of the studio's games.</summary>
    public const string Developer = "https://store.lifeledger.example/developer/lifeledger-studio";

    /// <summary>The studio's newest other game.</summary>
    public const string Other_game = "https://store.lifeledger.example/app/lifeledger-harbour";
}

/// <summary>The title screen's link to the maker's page.</summary>
public sealed class Dev_page
{
    private readonly IWebOpener web;
    private readonly Action failed;

    /// <param name="failed">Tells the player once when no browser took the address.</param>
    public Dev_page(IWebOpener web, Action failed)
    {
        this.web = web;
        this.failed = failed;
    }

    public void Developer()
    {
        if (!web.Open(Store_links.Developer)) failed();
    }
}

/// <summary>The title screen's link to the other game.</summary>
public sealed class Game_page
{
    private readonly IWebOpener web;
    private readonly Action failed;

    /// <param name="failed">Tells the player once when no browser took the address.</param>
    public Game_page(IWebOpener web, Action failed)
    {
        this.web = web;
        this.failed = failed;
    }

    public void Download()
    {
        if (!web.Open(Store_links.Other_game)) failed();
    }
}
