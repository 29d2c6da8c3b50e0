using Vortex.Engine;

namespace Vortex.Game.Tests;

public class RepeatedTurnTests
{
    /// <summary>Steady frames, a frame of another length, a turn about another axis: each answer is that frame's own turn.</summary>
    [Fact]
    public void Each_turn_is_the_one_its_angles_give_however_the_angles_repeat_or_change()
    {
        Vector3[] frames =
        [
            new(2.4f, 0f, 0f), new(2.4f, 0f, 0f), new(1.1f, 0f, 0f), new(1.1f, 0f, 0f),
            new(0f, 2.4f, 0f), new(2.4f, 0f, 0f), new(0f, 0f, 0f),
        ];
        var turn = new RepeatedTurn();

        foreach (var degrees in frames)
            Assert.Equal(Quaternion.Euler(degrees), turn.By(degrees));
    }
}
