using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Engine;

/// <summary>What scene objects and components share: they can be destroyed, and then count as absent.</summary>
public abstract class Entity
{
    internal bool IsDestroyed;

    /// <summary>Will be destroyed at the end of this frame.</summary>
    internal bool IsMarked;

    /// <summary>Destroys this at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0) => Runtime.Current.Lifecycle.DestroyLater(this, delay);

    public abstract void DestroyNow();
}

public static class EntityExtensions
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static T? OrNull<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}

/// <summary>Data that objects share: copying a tree keeps pointing at the same asset.</summary>
public abstract class Asset;

/// <summary>Makes a copy take a private field, or with <c>[field: Copied]</c> the field of a get-only property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Makes a copy leave a field or property at its default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
