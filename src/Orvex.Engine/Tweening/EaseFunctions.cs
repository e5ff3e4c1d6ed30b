namespace Orvex.Engine.Tweening;

/// <summary>The easing curves, mapping a linear progress 0..1 to an eased progress (which back and elastic curves overshoot).</summary>
public static class EaseFunctions
{
    /// <summary>Overshoot of the back curves.</summary>
    public const double BackOvershoot = 1.70158;

    /// <summary>Period of the elastic curve, as a fraction of the tween's duration (amplitude 1).</summary>
    public const double ElasticPeriod = 0.3;

    public static float Evaluate(Ease ease, float progress)
    {
        double t = progress;
        if (t <= 0) return 0f;
        if (t >= 1) return 1f;
        return (float)EvaluateInside(ease, t);
    }

    private static double EvaluateInside(Ease ease, double t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - Math.Cos(t * Math.PI / 2);
            case Ease.OutSine: return Math.Sin(t * Math.PI / 2);
            case Ease.InOutSine: return -(Math.Cos(Math.PI * t) - 1) / 2;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InBack: return (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
            {
                double u = t - 1;
                return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
            }
            case Ease.OutElastic:
            {
                const double shift = ElasticPeriod / 4; // amplitude 1: the curve starts at the trough of the sine
                return Math.Pow(2, -10 * t) * Math.Sin((t - shift) * (2 * Math.PI) / ElasticPeriod) + 1;
            }
            default: return t;
        }
    }

    private static double In(double t, int power) => Math.Pow(t, power);

    private static double Out(double t, int power) => 1 - Math.Pow(1 - t, power);

    private static double InOut(double t, int power) =>
        t < 0.5 ? Math.Pow(2, power - 1) * Math.Pow(t, power) : 1 - Math.Pow(-2 * t + 2, power) / 2;
}
