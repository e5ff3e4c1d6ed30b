namespace Orvex;

/// <summary>The drag and inertia state of a scrolled strip.</summary>
public class Scroller
{
}
