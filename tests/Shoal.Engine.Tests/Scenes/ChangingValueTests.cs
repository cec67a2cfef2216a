/*
 * Checks that ChangingValue.Set stays silent for an equal value, and otherwise stores first and
 * then calls back with the new and the previous value.
 */
using Shoal.Engine.Scenes;

namespace Shoal.Engine.Tests.Scenes;

public sealed class ChangingValueTests
{
    private int _state = 1;
    private readonly List<string> _heard = [];

    [Fact]
    public void Only_a_change_is_announced_with_new_and_previous_after_it_is_stored()
    {
        Set(1);
        Set(2);
        Set(2);
        Set(1);

        Assert.Equal(["2<-1 stored 2", "1<-2 stored 1"], _heard);
    }

    private void Set(int value) =>
        ChangingValue.Set(ref _state, value, (now, before) => _heard.Add($"{now}<-{before} stored {_state}"));
}
