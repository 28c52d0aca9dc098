namespace LifeLedger.Game.Ui.Controls;

/// <summary>A button with a caption and an action that can be replaced while the game runs.</summary>
public sealed class Button : Control
{
    private bool interactable = true;

    public Button(string name, Action? onClick = null) : base(name)
    {
        Label = new TextLabel(name);
        OnClick = onClick;
    }

    public TextLabel Label { get; }

    /// <summary>What a press does. Replaced, for example, by the tutorial while it guides the player.</summary>
    public Action? OnClick { get; set; }

    /// <summary>Raised on every accepted press before the action runs (the click sound listens here).</summary>
    public event Action<Button>? Pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Changed();
        }
    }

    /// <summary>Presses the button. A hidden or disabled button ignores the press.</summary>
    public bool Click()
    {
        if (!Visible || !Interactable) return false;
        Pressed?.Invoke(this);
        OnClick?.Invoke();
        return true;
    }
}
