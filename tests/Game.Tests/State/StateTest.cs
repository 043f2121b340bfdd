using Garden.Gameplay.Model;

namespace Game.Tests.State;

/// <summary>A test over the state fixture: fresh sheets, world and hub per test, all released after it.</summary>
public abstract class StateTest : IDisposable
{
    internal readonly StateFixture state = new();

    protected static ProfileData Profile => GameData.Profile!;

    public void Dispose()
    {
        state.Dispose();
        GC.SuppressFinalize(this);
    }
}
