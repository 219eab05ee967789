using System.Collections;

namespace Quillmere.Game.Services;

/// <summary>A posted notification: who sent it, its name (also the observers' handler name) and
/// optional extra data.</summary>
public class Notification
{
    public Component sender;
    public string name;
    public IDictionary? data;

    public Notification(Component aSender, string aName)
        : this(aSender, aName, null)
    {
    }

    public Notification(Component aSender, string aName, IDictionary? aData)
    {
        sender = aSender;
        name = aName;
        data = aData;
    }
}
