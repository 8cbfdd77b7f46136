namespace Latchkey.Game.Tests.Input;

/// <summary>Tests that go through the manager's static instance run alone, so no other test replaces it meanwhile.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ManagerInstanceCollection
{
    public const string Name = "Manager instance";
}
