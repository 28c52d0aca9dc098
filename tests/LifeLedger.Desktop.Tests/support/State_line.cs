namespace LifeLedger.Desktop.Tests.Support;

/// <summary>The <c>state key=value ...</c> line that <c>--report-state</c> prints, read back into its fields.</summary>
internal sealed class State_line
{
    private readonly Dictionary<string, string> fields;

    private State_line(string text, Dictionary<string, string> fields)
    {
        Text = text;
        this.fields = fields;
    }

    public string Text { get; }

    public string this[string key] =>
        fields.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"no {key} in '{Text}'");

    /// <summary>The names of the open panels, in layout order.</summary>
    public string[] Panels => this["panels"].Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Reads a run's standard output, which must hold exactly one state line.</summary>
    public static State_line From_output(string stdout)
    {
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("state ", StringComparison.Ordinal))
            .ToArray();
        Assert.True(lines.Length == 1, $"expected one state line in the output, found {lines.Length}:\n{stdout}");
        return Parse(lines[0]);
    }

    public static State_line Parse(string text)
    {
        var parts = text.Split(' ');
        Assert.Equal("state", parts[0]);
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in parts.Skip(1))
        {
            var equals = part.IndexOf('=');
            Assert.True(equals > 0, $"'{part}' is not key=value in '{text}'");
            Assert.True(fields.TryAdd(part[..equals], part[(equals + 1)..]), $"{part[..equals]} twice in '{text}'");
        }
        return new State_line(text, fields);
    }
}
