namespace Orvex.Engine.Input.Actions;

/// <summary>A binding as the asset describes it: a control path, or a composite and its named parts.</summary>
public sealed record InputBinding(
    string Name,
    string Id,
    string Path,
    string Action,
    string Processors,
    string Interactions,
    bool IsComposite,
    bool IsPartOfComposite);
