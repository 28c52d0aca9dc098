namespace LifeLedger.Game.Ui.Controls;

/// <summary>Which end of a scroll area the game asks the desktop to show.</summary>
public enum Scroll_request
{
    None,
    Start,
    End,
}

/// <summary>
/// The state of a scroll area: the game asks for its start (top or left end) or its end (bottom or right end);
/// the desktop honours the request when it next draws and then takes it with <see cref="Take_request"/>.
/// The area's own content is the panel it scrolls; this object only carries the request.
/// </summary>
public sealed class Scroll_area : Control
{
    public Scroll_area(string name, bool horizontal) : base(name) => Horizontal = horizontal;

    /// <summary>True for a left-right area (the car shop), false for an up-down list (the activities).</summary>
    public bool Horizontal { get; }

    public Scroll_request Request { get; private set; }

    public void Go_start() => Ask(Scroll_request.Start);

    public void Go_end() => Ask(Scroll_request.End);

    /// <summary>Returns the pending request and clears it; the desktop calls this once it has scrolled.</summary>
    public Scroll_request Take_request()
    {
        var request = Request;
        Request = Scroll_request.None;
        return request;
    }

    private void Ask(Scroll_request request)
    {
        Request = request;
        Changed();
    }
}
