using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;

namespace Orvex;

/// <summary>Page dots: as many dots as pages, the current one filled.</summary>
public class ElementDotListWidget : Behaviour
{
    public ElementDotWidget? dotPrefab;

    [OwnedState]
    private List<ElementDotWidget>? _spawnedDots;

    public IReadOnlyList<ElementDotWidget> Dots => _spawnedDots ?? (IReadOnlyList<ElementDotWidget>)Array.Empty<ElementDotWidget>();

    /// <summary>Shows <paramref name="count"/> dots, making the ones missing; dots beyond the count are kept, hidden.</summary>
    public void SpawnDots(int count)
    {
        _spawnedDots ??= new List<ElementDotWidget>();
        while (_spawnedDots.Count < count && dotPrefab != null)
        {
            _spawnedDots.Add(Instantiate(dotPrefab, Transform));
        }

        for (int i = 0; i < _spawnedDots.Count; i++)
        {
            _spawnedDots[i].GameObject.SetActive(i < count);
        }
    }

    public void Set(int index)
    {
        if (_spawnedDots == null)
        {
            return;
        }

        for (int i = 0; i < _spawnedDots.Count; i++)
        {
            _spawnedDots[i].SetActive(i == index);
        }
    }
}

/// <summary>One page dot: its inner dot grows in when it becomes the current page and shrinks away when it stops being it.</summary>
public class ElementDotWidget : Behaviour
{
    public Transform? insideDot;

    public void SetActive(bool isActive)
    {
        if (insideDot == null)
        {
            return;
        }

        if (isActive)
        {
            insideDot.TweenLocalScale(1f, 0.4f).SetEase(Ease.OutBack);
        }
        else
        {
            insideDot.TweenLocalScale(0f, 0.3f).SetEase(Ease.Linear);
        }
    }
}
