using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Engine;

/// <summary>Something that lives in a world until its object is destroyed; its tweens end with it.</summary>
public interface ISceneObject
{
    World World { get; }

    bool IsAlive { get; }
}

public static class SceneObjects
{
    /// <summary>A reference to a destroyed object counts as absent.</summary>
    public static bool IsPresent([NotNullWhen(true)] this ISceneObject? candidate) => candidate is { IsAlive: true };
}
