using Latchkey.Engine;

namespace Latchkey.Game.Tests.Guards;

/// <summary>Nothing in the engine or the game keeps per-game state where two games in one process would share it.</summary>
public sealed class StaticStateGuardTests
{
    // Process-wide on purpose, each with why.
    private static readonly string[] Excepted =
    [
        // The runtime whose frame runs on this thread, so `instance` can reach its own game; one per thread.
        "Latchkey.Engine.Runtime._current",
        // Caches of pure results under a lock: the fields of a type, the parse of a text.
        "Latchkey.Engine.ObjectCloner.FieldCache",
        "Latchkey.Engine.Content.YamlTexts.Parsed",
        "Latchkey.Engine.Content.YamlTexts.Oldest",
    ];

    private static IEnumerable<Type> EngineAndGameTypes() =>
        typeof(Runtime).Assembly.GetTypes().Concat(GameAssembly.Assembly.GetTypes());

    [Fact]
    public void No_static_field_of_the_engine_or_the_game_holds_state_of_its_own()
    {
        var found = StaticStateRule.MutableStatics(EngineAndGameTypes()).Except(Excepted).ToList();

        Assert.True(found.Count == 0,
            "These static fields hold state that every game of the process shares: " + string.Join(", ", found) + ". "
            + "A game's single instance belongs in its runtime's registry (runtime.Services.TryAdd at Awake, read back "
            + "through the runtime); other state belongs on the component or service that uses it. A fixed table can be a "
            + "const or a static readonly field of an immutable type (ImmutableArray, FrozenDictionary, a record of "
            + "read-only fields). A cache of pure results under a lock goes in the list of exceptions above, with why.");
        Assert.All(Excepted, name => Assert.Contains(name, StaticStateRule.MutableStatics(EngineAndGameTypes())));
    }

    [Theory]
    [InlineData(typeof(StaticStateSamples.Counter), "Counter.count")]
    [InlineData(typeof(StaticStateSamples.SettableSingle), "SettableSingle.instance")]
    [InlineData(typeof(StaticStateSamples.SettableSingle), "SettableSingle.<Current>k__BackingField")]
    [InlineData(typeof(StaticStateSamples.ReadOnlyButMutable), "ReadOnlyButMutable.names")]
    [InlineData(typeof(StaticStateSamples.ReadOnlyButMutable), "ReadOnlyButMutable.byName")]
    [InlineData(typeof(StaticStateSamples.ReadOnlyButMutable), "ReadOnlyButMutable.holder")]
    public void A_mutable_static_is_reported(Type type, string field)
    {
        Assert.Contains(StaticStateRule.MutableStatics([type]), f => f.EndsWith("+" + field));
    }

    [Fact]
    public void Constants_and_read_only_immutable_values_pass()
    {
        Assert.Empty(StaticStateRule.MutableStatics([typeof(StaticStateSamples.Fixed)]));
    }
}
