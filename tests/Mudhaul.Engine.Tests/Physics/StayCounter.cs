namespace Mudhaul.Engine.Tests.Physics;

/// <summary>Counts stay reports only, so a test can tell a listener that hears every step from one that is skipped.</summary>
internal sealed class StayCounter : Component
{
    public int Collisions { get; set; }

    public int Triggers { get; set; }

    public string LastCollisionOther { get; private set; } = "";

    public string LastTriggerOther { get; private set; } = "";

    protected override void OnCollisionStay(Collision collision)
    {
        Collisions++;
        LastCollisionOther = collision.GameObject.Name;
    }

    protected override void OnTriggerStay(Collider other)
    {
        Triggers++;
        LastTriggerOther = other.GameObject.Name;
    }
}
