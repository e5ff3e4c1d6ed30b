namespace Orvex.Engine.Physics;

/// <summary>
/// A behaviour that wants to hear of its object's contacts. The physics sends them after each fixed step, in the
/// order they were found, to the behaviours on the collider's own object and, when it is another, on its rigid
/// body's object. Only the callbacks a behaviour needs have to be written. A contact that ends because an object
/// was deactivated or destroyed sends no exit: receivers must not count on one.
/// </summary>
public interface IContactReceiver
{
    /// <summary>False to skip the stay callbacks (and the work of making their records) for this receiver.</summary>
    bool ReceivesStay => true;

    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }

    void OnCollisionEnter(Collision collision)
    {
    }

    void OnCollisionStay(Collision collision)
    {
    }

    void OnCollisionExit(Collision collision)
    {
    }
}
