namespace Mudhaul.Engine;

public abstract partial class Component
{
    /// <summary>After a physics step: <paramref name="other"/> started overlapping a trigger of this object (or this trigger).</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After each physics step while an overlap with a trigger lasts.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>After a physics step: the overlap with <paramref name="other"/> ended (or an object was hidden inside it).</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>After a physics step: a solid contact began.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>After each physics step while a solid contact lasts.</summary>
    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>After a physics step: a solid contact ended.</summary>
    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>The primary pointer was pressed on a collider of this object (seen through the main camera).</summary>
    protected virtual void OnPointerDown()
    {
    }

    /// <summary>Each frame the pointer stays pressed after pressing on this object.</summary>
    protected virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer was released after pressing on this object (wherever it is now).</summary>
    protected virtual void OnPointerUp()
    {
    }

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void CallCollisionStay(Collision collision) => OnCollisionStay(collision);

    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);

    internal void CallPointerDown() => OnPointerDown();

    internal void CallPointerDrag() => OnPointerDrag();

    internal void CallPointerUp() => OnPointerUp();
}
