#nullable disable // public fields are filled from the content file
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>How many instances of a template should wait in its pool.</summary>
[Serializable]
public sealed class Prewarm
{
    public GameObject template;
    public int count;

    /// <summary>Authored with the entry; no pool reads it.</summary>
    public bool changeParentOnDisable = true;
}
