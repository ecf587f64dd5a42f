namespace Saucery.Progress;

/// <summary>The player's three kinds of money.</summary>
[Serializable]
public sealed class Money
{
    public int ingame;
    public int real;
    public int special;

    public Money() { }

    public Money(int ingame, int real, int special)
    {
        this.ingame = ingame;
        this.real = real;
        this.special = special;
    }

    public Money Add(Money other) => new(ingame + other.ingame, real + other.real, special + other.special);

    /// <summary>Compares by one weighted amount; the weights rank real money over special over in-game.</summary>
    public bool More(Money other) => Weight(this) > Weight(other);

    private static float Weight(Money m) => m.ingame + m.real * 1e11f + m.special * 1e6f;

    public override string ToString() => $"[ingame={ingame}, real={real}, special={special}]";
}
