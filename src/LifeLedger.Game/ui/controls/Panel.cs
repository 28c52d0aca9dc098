/*
 * Keeps child controls in the order they were added and finds them by name at any depth; hiding
 * the panel leaves each child's own Visible as it was.
 */
namespace LifeLedger.Game.Ui.Controls;

/// <summary>A named group of controls, shown and hidden as one.</summary>
public class Panel : Control
{
    private readonly List<Control> children = new();

    public Panel(string name, bool visible = true) : base(name) => Visible = visible;

    public IReadOnlyList<Control> Children => children;

    public T Add<T>(T control) where T : Control
    {
        children.Add(control);
        Changed();
        return control;
    }

    public bool Remove(Control control)
    {
        if (!children.Remove(control)) return false;
        Changed();
        return true;
    }

    /// <summary>Every control of this panel and of its sub-panels, depth first.</summary>
    public IEnumerable<Control> Descendants()
    {
        // The walk is lazy over the live list, so adding or removing a child midway makes the next
        // step throw.
        foreach (var child in children)
        {
            yield return child;
            if (child is Panel panel)
                foreach (var inner in panel.Descendants()) yield return inner;
        }
    }

    /// <summary>
    /// The first match in depth-first order wins; the panel itself is not searched.
    /// </summary>
    public T Find<T>(string name) where T : Control =>
        Descendants().OfType<T>().FirstOrDefault(c => c.Name == name)
        ?? throw new KeyNotFoundException($"{Name} holds no {typeof(T).Name} named {name}");
}
