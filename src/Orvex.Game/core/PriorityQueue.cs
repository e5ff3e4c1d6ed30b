namespace Orvex;

/// <summary>An element of a <see cref="PriorityQueue{T}"/>.</summary>
public interface IPriorityQueueElement
{
    int GetPriority();
}

/// <summary>
/// A small queue that hands out its highest priority first. Every enqueue re-sorts the whole list; among
/// equal priorities the earlier element stays first.
/// </summary>
public class PriorityQueue<T> where T : IPriorityQueueElement
{
    readonly List<T> _elements = new();

    public int Count => _elements.Count;

    public void Enqueue(T element)
    {
        _elements.Add(element);
        SortByDescendingPriority();
    }

    public T Dequeue()
    {
        var first = _elements[0];
        _elements.RemoveAt(0);
        return first;
    }

    public T Peek() => _elements[0];

    public void Remove(T element) => _elements.Remove(element);

    public void Clear() => _elements.Clear();

    /// <summary>A read-only view of the queue in its current order, which follows later changes.</summary>
    public IReadOnlyList<T> GetReadOnlyListOfElements() => _elements.AsReadOnly();

    void SortByDescendingPriority()
    {
        // Insertion sort: stable, and the list is sorted but for its last element.
        for (var i = 1; i < _elements.Count; i++)
        {
            var element = _elements[i];
            var priority = element.GetPriority();
            var j = i - 1;
            while (j >= 0 && _elements[j].GetPriority() < priority)
            {
                _elements[j + 1] = _elements[j];
                j--;
            }

            _elements[j + 1] = element;
        }
    }
}

/// <summary>The priority levels callers use.</summary>
public static class PriorityQueue
{
    public const int VeryHighPriority = 1000;
    public const int HighPriority = 500;
    public const int MediumPriority = 0;
    public const int LowPriority = -500;
    public const int VeryLowPriority = -1000;
}
