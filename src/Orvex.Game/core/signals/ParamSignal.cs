#nullable disable // public fields are filled from the content file
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>A signal authored with an engine object beside it; the object travels nowhere with the signal.</summary>
public class ParamSignal : Signal
{
    public EngineObject param;
}
