using System.Collections;
using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Common;

/// <summary>Scene objects taken from pools and given back instead of being created and destroyed each time.</summary>
public interface IObjectPoolService
{
    /// <summary>An instance of the template, handed out at the position and rotation.</summary>
    GameObject Create(GameObject template, Vector3 position, Quaternion rotation);

    /// <summary>Whether the object is an instance this service handed out (and takes back).</summary>
    bool IsObjectPoolable(GameObject obj) => false;

    /// <summary>An instance of the template at the origin with no rotation.</summary>
    GameObject Create(GameObject template);

    /// <summary>Gives the instance back (an object no pool made is destroyed); null or destroyed objects are ignored.</summary>
    void Destroy(GameObject obj);

    /// <summary>
    /// A deferred give-back: nothing happens until the caller runs it as a routine, which then waits
    /// <paramref name="delay"/> seconds of scaled game time and gives the object back.
    /// </summary>
    IEnumerator Destroy(GameObject obj, float delay);

    /// <summary>Makes the number of waiting instances of the template exactly <paramref name="count"/>.</summary>
    void Prewarm(GameObject template, int count);

    /// <summary>Prewarms every entry of the configuration, in list order.</summary>
    void Prewarm(PrewarmConfig config);

    /// <summary>Destroys the waiting instances; instances in use stay and can still be given back.</summary>
    void Clear();

    /// <summary>Takes back the instances in use that still stand under their pool.</summary>
    void Clean();
}
