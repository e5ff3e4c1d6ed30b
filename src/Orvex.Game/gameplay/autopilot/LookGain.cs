namespace Orvex;

/// <summary>
/// How far the view turns for a pixel of mouse travel, learnt from what the autopilot's own moves did: the turn seen
/// over the last frames divided by the pixels sent over them. The view turns per physics step while the mouse is
/// read per frame, so one frame says little; a window of frames evens that out. Until enough travel is seen it
/// answers the starting guess.
/// </summary>
public sealed class LookGain
{
    private const int Window = 30;
    private const float EnoughPixels = 60f;

    private readonly float[] _pixels = new float[Window];
    private readonly float[] _degrees = new float[Window];
    private readonly float _guess;
    private int _next;

    public LookGain(float guessDegreesPerPixel)
    {
        _guess = guessDegreesPerPixel > 0f ? guessDegreesPerPixel : 0.1f;
    }

    /// <summary>Degrees of turn per pixel, never below a tenth nor above ten times the guess.</summary>
    public float DegreesPerPixel
    {
        get
        {
            float pixels = 0f;
            float degrees = 0f;
            for (int i = 0; i < Window; i++)
            {
                pixels += _pixels[i];
                degrees += _degrees[i];
            }

            if (pixels < EnoughPixels)
            {
                return _guess;
            }

            return Math.Clamp(degrees / pixels, _guess * 0.1f, _guess * 10f);
        }
    }

    /// <summary>Records one frame: the pixels sent (signed) and the turn seen since the last frame (signed, degrees).</summary>
    public void Record(float pixelsSent, float degreesTurned)
    {
        // Only turns in the direction sent count, so that a turn from something else (a hit, a push) does not teach it.
        if (pixelsSent == 0f || MathF.Sign(pixelsSent) != MathF.Sign(degreesTurned))
        {
            _pixels[_next] = MathF.Abs(pixelsSent);
            _degrees[_next] = 0f;
        }
        else
        {
            _pixels[_next] = MathF.Abs(pixelsSent);
            _degrees[_next] = MathF.Abs(degreesTurned);
        }

        _next = (_next + 1) % Window;
    }

    public void Reset()
    {
        Array.Clear(_pixels);
        Array.Clear(_degrees);
        _next = 0;
    }
}
