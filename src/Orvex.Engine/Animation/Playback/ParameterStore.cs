/*
 * Holds the live values that a layer's transition conditions are tested against. Three arrays run
 * parallel to the controller's parameter plans, so one index addresses the same parameter in each,
 * and the accessors use the index as given, without checking the parameter's type. Construction
 * fills in the defaults, and LayerPlayback then calls Holds for the conditions of a candidate
 * transition until one fails.
 */
using Orvex.Engine.Animation.Controllers;

namespace Orvex.Engine.Animation.Playback;

/// <summary>An animator's parameter values, by parameter index of its controller. Triggers live with the bools.</summary>
internal sealed class ParameterStore
{
    private readonly ParameterPlan[] plans;
    private readonly float[] floats;
    private readonly int[] ints;
    private readonly bool[] bools;

    public ParameterStore(ControllerPlan plan)
    {
        plans = plan.Parameters;
        floats = new float[plans.Length];
        ints = new int[plans.Length];
        bools = new bool[plans.Length];
        ResetToDefaults();
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < plans.Length; i++)
        {
            var definition = plans[i].Definition;
            floats[i] = definition.DefaultFloat;
            ints[i] = definition.DefaultInt;
            bools[i] = definition.DefaultBool;
        }
    }

    /// <summary>Takes over the values of parameters of the same name and type from another controller's store.</summary>
    public void CopyMatching(ParameterStore other, ControllerPlan otherPlan, ControllerPlan plan)
    {
        for (int i = 0; i < plans.Length; i++)
        {
            // The hash only finds a candidate; comparing names as well rejects two names that
            // share a hash. The index may differ between controllers, so slot j there can feed
            // slot i here. Parameters without a match keep their present value.
            if (otherPlan.ParameterIndexByHash.TryGetValue(plans[i].Definition.Hash, out int j)
                && other.plans[j].Type == plans[i].Type
                && other.plans[j].Name == plans[i].Name)
            {
                floats[i] = other.floats[j];
                ints[i] = other.ints[j];
                bools[i] = other.bools[j];
            }
        }
    }

    public float GetFloat(int index) => floats[index];

    public void SetFloat(int index, float value) => floats[index] = value;

    public int GetInt(int index) => ints[index];

    public void SetInt(int index, int value) => ints[index] = value;

    public bool GetBool(int index) => bools[index];

    public void SetBool(int index, bool value) => bools[index] = value;

    public bool Holds(in ConditionPlan condition)
    {
        int p = condition.Parameter;
        return condition.Mode switch
        {
            AnimatorConditionMode.If => bools[p],
            AnimatorConditionMode.IfNot => !bools[p],
            AnimatorConditionMode.Greater => condition.Type == AnimatorParameterType.Int ? ints[p] > condition.Threshold : floats[p] > condition.Threshold,
            AnimatorConditionMode.Less => condition.Type == AnimatorParameterType.Int ? ints[p] < condition.Threshold : floats[p] < condition.Threshold,
            AnimatorConditionMode.Equals => ints[p] == (int)condition.Threshold,
            AnimatorConditionMode.NotEqual => ints[p] != (int)condition.Threshold,
            _ => false,
        };
    }
}
