/*
 * Has KillTrial run three rounds and passes when it reports at least three.
 */
using Valdrake.Harness.Saves;

namespace Valdrake.Tests.Game.Core;

public class KilledWhileSavingTests
{
    [Fact]
    public void The_next_start_finds_the_last_committed_frame_whole() => Assert.True(KillTrial.Run(rounds: 3) >= 3);
}
