namespace Orvex.Common;

/// <summary>The flags that are on.</summary>
public class ActiveFlags
{
    public List<ScriptableFlag> list = new();
}
