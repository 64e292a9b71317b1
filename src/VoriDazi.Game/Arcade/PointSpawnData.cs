using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>A spawn point handed to the spawners: its index in the camera's edge points and where it is.</summary>
public struct PointSpawnData
{
    public int index;
    public Vector2 position;
}
