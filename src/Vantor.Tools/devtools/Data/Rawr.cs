namespace Vantor.Tools.DevTools;

/// <summary>The smallest record there is, for trying serialisers on.</summary>
public sealed class Rawr
{
    public string baw = "RAWR";
}
