namespace LifeLedger.Game.Lifetime;

/// <summary>What a pop-up was about, for the journal's filter; <see cref="Other"/> shows under "all" only.</summary>
public enum Journal_kind
{
    Money,
    Health,
    Work,
    Business,
    Markets,
    Other,
}

/// <summary>One message pop-up as the journal keeps it: the week it showed in, the age then, its kind and its text.</summary>
public readonly record struct Journal_entry(int Ordinal, int Age, Journal_kind Kind, string Text);
