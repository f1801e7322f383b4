/*
 * Photographs buying, repairing and the daily reward, in two games. VisitShops earns, spends and
 * claims in one long run, each picture starting from the screen before it. ClaimBeforeTheAdvert
 * needs a new installation, as it depends on no advert having come yet.
 */
namespace Valdrake.Harness.Tour;

public sealed class ShopsTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        VisitShops(photographer);
        ClaimBeforeTheAdvert(photographer);
    }

    private static void VisitShops(Photographer photographer)
    {
        using var game = HeadlessGame.AtMenu(photographer.NewInstallation());
        void Shoot(string name, params string[] clicks)
        {
            foreach (var button in clicks)
            {
                game.Click(button);
                // The pause follows each click and not just the last, so that the next button has
                // come up before it is clicked.
                game.Run(0.3f);
            }

            photographer.Shoot(name);
        }

        // Paid in first, as the purchases below are made with cash.
        PlayerManager.Instance.AdjustPlayerCash(16_000);
        Shoot("shop-vehicles", "Vehicles");
        Shoot("shop-vehicle-locked", "MoveRight", "MoveRight");
        Shoot("shop-vehicle-bought", "Unlock for cash", "Purchase Vehicle", "Ok");
        Shoot("shop-fleet", "Compare All");

        game.Press(Key.Escape);
        game.Run(0.1f);
        Shoot("shop-weapons", "Weapons", "MoveRight");
        Shoot("shop-weapon-question", "Unlock for cash");
        Shoot("shop-weapon-long", "Purchase Weapon", "Frag Grenade", "Machine Pistol", "Pump Shotgun");

        game.Click("Back");
        // A day and a half crosses at least one midnight whatever the hour, so a new day's reward
        // is due.
        game.Clock.Advance(TimeSpan.FromDays(1.5));
        game.Run(1f);
        Shoot("daily-calendar");
        Shoot("daily-collect", "Collect");


        // A damaged car's card, and the question, give what the repair will cost.
        game.Click("Claim");
        game.Run(0.5f);
        SaveDataManager.Instance.PlayerVehicleData[0].VehicleDamage.Engine = 0.05f;
        Shoot("shop-vehicle-repair", "Vehicles", "Repair for cash");
    }

    // Before the first advert has come, a doubled claim says that there is none to watch.
    private static void ClaimBeforeTheAdvert(Photographer photographer)
    {
        using var game = HeadlessGame.AtMenu(photographer.NewInstallation());
        // Holding the answers back keeps an advert from arriving, so the doubled claim finds none
        // to show.
        game.Answers.IsHeld = true;
        game.OpenTodaysReward();
        game.Click("Claim x2");
        game.Run(0.3f);
        photographer.Shoot("daily-collect-no-advert");
        game.Answers.IsHeld = false;
    }
}
