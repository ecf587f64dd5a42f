using Saucery.Framework;

namespace Saucery.MiniGames.Stove;

// The stages of the dish and the look-ups on them.
public partial class GameStove
{
    /// <summary>One stage of the cooking: its length in stage units, the best heat at its start and end, its name.</summary>
    public readonly record struct Cooking(float dt, float valFrom, float valTo, StringLocalized name);

    /// <summary>The stages from off to ready; their lengths add up to <see cref="StoveRules.StageUnits"/>.</summary>
    public static Cooking[] CookingTable() =>
    [
        new(0, 0, 0, new StringLocalized("ВЫКЛЮЧЕНО", "OFF")),
        new(1, 0, 6, new StringLocalized("РАЗОГРЕВ", "HEATING")),
        new(1, 6, 5, new StringLocalized("КИПЯЧЕНИЕ", "BOILING")),
        new(2, 5, 3, new StringLocalized("ВАРКА", "COOKING")),
        new(1, 3, 1, new StringLocalized("ТОМЛЕНИЕ", "STEAMING")),
        new(1, 1, 1, new StringLocalized("ТОМЛЕНИЕ", "STEAMING")),
        new(0, 0, 0, new StringLocalized("ГОТОВО", "READY")),
    ];

    /// <summary>The stage at stage time s (0 to 6): off at 0, ready past the end.</summary>
    public Cooking getCook(float s) => cooking[getCookIndex(s)];

    public int getCookIndex(float s) => StoveRules.StageAt(Stages().Lengths, s);

    /// <summary>The best heat at stage time s, in heat units.</summary>
    public float getOptimalHeat(float s) => StoveRules.OptimalHeat(Stages().Heats, s);

    private Cooking[]? _stagesOf;
    private float[] _lengths = [];
    private (float, float, float)[] _heats = [];

    // The look-ups run every frame: the table's numbers are taken out once, and again only for a new table.
    private (float[] Lengths, (float, float, float)[] Heats) Stages()
    {
        if (!ReferenceEquals(_stagesOf, cooking))
        {
            _stagesOf = cooking;
            _lengths = cooking.Select(c => c.dt).ToArray();
            _heats = cooking.Select(c => (c.dt, c.valFrom, c.valTo)).ToArray();
        }
        return (_lengths, _heats);
    }
}
