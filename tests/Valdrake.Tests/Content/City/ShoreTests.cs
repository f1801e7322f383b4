/*
 * Walks an officer, with W held down throughout, out of the water by each slipway and then against
 * a railing, turning him only by placing him anew.
 */
using Valdrake.Content.City.Ground;
using Valdrake.Content.City.Layout;
using Valdrake.Harness;

namespace Valdrake.Tests.Content.City;

public sealed class ShoreTests
{
    [Fact]
    public void A_swimmer_gets_ashore_up_every_slipway_but_a_walker_is_held_by_the_railing()
    {
        using var game = HeadlessGame.OnPatrol();
        game.Press(Key.C);
        game.RunUntil(() => !GameManager.Instance.IsInVehicleMode);
        game.FrameSeconds = 0.04f;
        game.Input.Press(Key.W);
        var officer = PlayerHandler.Instance;

        Assert.All(Shore.Slipways, top =>
        {
            // He starts 24 m out, facing back, so the distance along top.Forward must fall from 24
            // to below -2.5.
            game.StandAt(top.Step(-3f, 24f, turn: 180f, up: -Shore.QuayTop - 1.1f));
            Assert.True(officer.IsInWater);
            game.RunUntil(() => Vector3.Dot(officer.GetPosition() - top.Position, top.Forward) < -2.5f, 20f);

            game.StandAt(new Spot(officer.GetPosition() - Vector3.Up * officer.PlayerHeight, top.Yaw + 90f));
            var inland = Vector3.FromYaw(top.Yaw + 90f);
            game.RunUntil(() => Vector3.Dot(officer.GetPosition() - top.Position, inland) > 1f, 5f);
            Assert.Equal(Shore.QuayTop + officer.PlayerHeight, officer.GetPosition().Y, 0.3f);
        });

        game.StandAt(new Spot(Relief.OnPavement(new Vector2(-389f, -280f)), 90f));
        // A fixed time, as there is no event to wait for. The range's lower end proves that he did
        // walk.
        game.Run(3f);
        Assert.InRange(officer.GetPosition().X, -388f, -StreetPlan.ChannelOuter);
    }
}
