namespace Mudhaul.Engine.Storage;

/// <summary>The type a stored key was written with.</summary>
public enum StoredType
{
    Int,
    Float,
    String,
}
