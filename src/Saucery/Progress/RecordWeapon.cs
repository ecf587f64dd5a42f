namespace Saucery.Progress;

/// <summary>A helper the player can use in a level.</summary>
[Serializable]
public sealed class RecordWeapon
{
    public enum TYPE
    {
        FINDER = 0,
        SOLVER = 1,
        TIMER = 2,
    }

    public string? id;
    public string? visual;
    public TYPE type = TYPE.FINDER;
    public float add_time;
    public int require_arena_n;
}
