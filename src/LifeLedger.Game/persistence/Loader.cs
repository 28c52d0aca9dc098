using LifeLedger.Game.Core;

namespace LifeLedger.Game.Persistence;

/// <summary>Reads the save file into the record. Loading comes together with the save file format.</summary>
public class Loader
{
    public Variables V;
    public Saver save;

    public Loader(Variables v, Saver save)
    {
        V = v;
        this.save = save;
    }

    public virtual void XmlLoad()
    {
    }
}
