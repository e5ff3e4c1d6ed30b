/*
 * Turns deserialized tree data into a runnable behaviour tree by reflection. Build fills a child
 * blackboard, creates the nodes recursively from the top down, hands them to the tree, then binds
 * references and validates. References are first given a variable name or a constant while fields
 * are set, and only later connected to the blackboard, so the variables must be in place before
 * binding. TryConvert is the shared gate from JSON to typed values for variables, plain fields and
 * constants. Bad data is logged and skipped, and building goes on with the rest.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Orvex.Engine.Diagnostics;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>
/// Builds a <see cref="BehaviourTree"/> from its data: the variables of its blackboard (under the given parent),
/// its nodes with their fields set and their references bound to the blackboard, then checks every node. What the
/// data gets wrong (an unknown type or field, a value of the wrong kind, a child too many) is logged naming the
/// tree and the node's path; an unknown node stands as a node that always fails, and the tree still loads.
/// </summary>
public static class BehaviourTreeFactory
{
    /// <summary>
    /// Throws only for null data or types at the start; a null parent or log is passed on as it is.
    /// Data without a root node gives a tree holding just the bare Root.
    /// </summary>
    public static BehaviourTree Build(BehaviourTreeData data, BehaviourTreeTypes types, Blackboard? parent, EngineLog? log)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(types);
        var blackboard = new Blackboard(parent);
        foreach (var declared in data.Variables)
        {
            AddVariable(data.Name, declared, types, blackboard, log);
        }

        var root = new Root();
        if (data.Root is { } first)
        {
            root.AddChild(BuildNode(data.Name, first, types, log, "Root"));
        }

        // The constructor walks the children once to fill Nodes and set each node's Tree, so the
        // whole hierarchy must be attached before this point. A child added later would be neither
        // bound nor validated here.
        var tree = new BehaviourTree(data.Name, root, blackboard, log);
        foreach (var node in tree.Nodes)
        {
            BindReferences(node, blackboard);
        }

        // Runs after binding so that each node's IsValid sees its references connected. The count
        // it returns is not used: invalid nodes stay in the tree, marked to fail when they run.
        tree.Validate();
        return tree;
    }

    /// <summary>Binds every reference field of an object (a node or a variable) to the blackboard.</summary>
    public static void BindReferences(object owner, Blackboard blackboard)
    {
        // Reflection does not return private fields declared in a base class, so a reference field
        // must be public, protected or declared on the owner's own type to be bound. Null fields
        // are passed over.
        foreach (var field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (typeof(IReference).IsAssignableFrom(field.FieldType) && field.GetValue(owner) is IReference reference)
            {
                reference.Bind(blackboard);
            }
        }
    }

    private static void AddVariable(string tree, VariableData declared, BehaviourTreeTypes types, Blackboard blackboard, EngineLog? log)
    {
        var type = types.FindVariable(declared.Type);
        if (type is null || string.IsNullOrEmpty(declared.Name))
        {
            log?.Error($"Behaviour tree '{tree}': the variable '{declared.Name}' names no known variable type ('{declared.Type}') or has no name.");
            return;
        }

        var variable = (Variable)Activator.CreateInstance(type)!;
        variable.Name = declared.Name;
        if (declared.Value is { } value)
        {
            // The value's type is known only at run time, so the variable's public Store method is
            // found by name and invoked; renaming that method would break this without a compile
            // error.
            var store = type.GetMethod("Store");
            if (store is not null && TryConvert(value, variable.ValueType, out var converted))
            {
                store.Invoke(variable, new[] { converted });
            }
            else
            {
                log?.Error($"Behaviour tree '{tree}': the variable '{declared.Name}' cannot hold the value {value.GetRawText()}.");
            }
        }

        // Reached even when the value was refused: the variable then exists with the value it was
        // constructed with, and references to its name can still find it.
        blackboard.Add(variable);
    }

    private static Node BuildNode(string tree, NodeData data, BehaviourTreeTypes types, EngineLog? log, string parentPath)
    {
        // Used only in messages. An unnamed node of type "Wait" directly under the root gives
        // "Root/Wait".
        var path = parentPath + "/" + (data.Name ?? data.Type);
        var type = types.FindNode(data.Type);
        if (type is null)
        {
            log?.Error($"Behaviour tree '{tree}', node '{path}': no node type is called '{data.Type}'; it fails whenever it runs.");
            // Returns before the children are read, so everything below an unknown node is dropped
            // and errors in there are not reported.
            return new MissingNode { Name = data.Name ?? data.Type };
        }

        var node = (Node)Activator.CreateInstance(type)!;
        if (data.Name is { Length: > 0 } name)
        {
            node.Name = name;
        }

        if (data.Fields is { } fields)
        {
            foreach (var (fieldName, value) in fields)
            {
                SetField(tree, path, node, fieldName, value, log);
            }
        }

        if (data.Children is { } children)
        {
            foreach (var childData in children)
            {
                // Built before the limit is checked, so a child that is left out still has its own
                // errors logged and its name ready for the message.
                var child = BuildNode(tree, childData, types, log, path);
                if (node.Children.Count < node.MaxChildren)
                {
                    node.AddChild(child);
                }
                else
                {
                    log?.Error($"Behaviour tree '{tree}', node '{path}': a {type.Name} takes {node.MaxChildren} children at most; '{child.Name}' is left out.");
                }
            }
        }

        return node;
    }

    private static void SetField(string tree, string path, Node node, string name, JsonElement value, EngineLog? log)
    {
        // The name must match a public field exactly, including case; properties are not found.
        var field = node.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public);
        if (field is null)
        {
            log?.Error($"Behaviour tree '{tree}', node '{path}': a {node.GetType().Name} has no field '{name}'.");
            return;
        }

        if (typeof(IReference).IsAssignableFrom(field.FieldType))
        {
            // An instance the node made itself is kept and changed in place; a null field gets a
            // new one of the declared type, which needs a parameterless constructor.
            var reference = field.GetValue(node) as IReference ?? Activator.CreateInstance(field.FieldType) as IReference;
            if (reference is null || !TrySetReference(reference, value))
            {
                log?.Error($"Behaviour tree '{tree}', node '{path}': the reference '{name}' cannot take {value.GetRawText()}.");
                return;
            }

            field.SetValue(node, reference);
            return;
        }

        if (!TryConvert(value, field.FieldType, out var converted))
        {
            log?.Error($"Behaviour tree '{tree}', node '{path}': the field '{name}' ({field.FieldType.Name}) cannot take {value.GetRawText()}.");
            return;
        }

        field.SetValue(node, converted);
    }

    private static bool TrySetReference(IReference reference, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                // A bare string is taken as a variable name, even for a string reference; a
                // literal text has to be written as {"constant": "text"}. Whether the variable
                // exists is not checked here.
                reference.SetVariable(value.GetString()!);
                return true;
            case JsonValueKind.Object when value.TryGetProperty("variable", out var variable) && variable.ValueKind == JsonValueKind.String:
                reference.SetVariable(variable.GetString()!);
                return true;
            case JsonValueKind.Object when value.TryGetProperty("constant", out var constant):
                return TryConvert(constant, reference.ValueType, out var converted) && reference.TrySetConstant(converted);
            default:
                // Shorthand for a constant: 10 acts like {"constant": 10}. An object with neither
                // key also lands here and is refused, as TryConvert accepts no objects.
                return TryConvert(value, reference.ValueType, out var raw) && reference.TrySetConstant(raw);
        }
    }

    /// <summary>Converts a data value to a field type: numbers, bools, strings, enums (by name or number), 2- and 3-vectors as arrays.</summary>
    public static bool TryConvert(JsonElement value, Type type, out object? result)
    {
        result = null;
        // A nullable type is converted as its underlying type; a JSON null matches no branch and
        // is refused.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (target == typeof(float) && value.ValueKind == JsonValueKind.Number)
            {
                result = value.GetSingle();
            }
            else if (target == typeof(int) && value.ValueKind == JsonValueKind.Number)
            {
                result = value.GetInt32();
            }
            else if (target == typeof(double) && value.ValueKind == JsonValueKind.Number)
            {
                result = value.GetDouble();
            }
            else if (target == typeof(bool) && value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                result = value.GetBoolean();
            }
            else if (target == typeof(string) && value.ValueKind == JsonValueKind.String)
            {
                result = value.GetString();
            }
            else if (target.IsEnum && value.ValueKind == JsonValueKind.String && Enum.TryParse(target, value.GetString(), false, out var named))
            {
                result = named;
            }
            else if (target.IsEnum && value.ValueKind == JsonValueKind.Number)
            {
                // Does not check that the number is a defined member of the enum, whereas a name
                // must match in case.
                result = Enum.ToObject(target, value.GetInt32());
            }
            else if (target == typeof(Vector2) && value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2)
            {
                result = new Vector2(value[0].GetSingle(), value[1].GetSingle());
            }
            else if (target == typeof(Vector3) && value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 3)
            {
                result = new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
            }

            return result is not null;
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            // Reached when the kind fits but the content does not: 1.5 for an int, or a string
            // inside a vector array.
            return false;
        }
    }

    /// <summary>Stands for a node the data names but no type is called: it always fails.</summary>
    private sealed class MissingNode : Leaf
    {
        public override NodeResult Execute() => NodeResult.Failure;

        /// <summary>
        /// Makes Validate mark and log the node, after which a tick fails it without calling
        /// Execute.
        /// </summary>
        public override bool IsValid() => false;
    }
}
