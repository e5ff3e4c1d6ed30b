namespace Orvex.Engine.Rendering;

/// <summary>A developer window drawn with ImGui calls inside <see cref="Draw"/>, once a frame while it is visible.</summary>
public interface IImGuiWindow
{
    bool IsVisible { get; }

    void Draw();
}
