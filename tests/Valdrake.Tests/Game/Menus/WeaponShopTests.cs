/*
 * Buys weapons and armour in the menu shop and in the patrol overlay, and checks that a purchase
 * is stored in one piece. Each test builds its own game, because the starting place, the settings
 * and the store differ. Balances and ownership are read from the singletons of the game that is
 * running at that moment.
 */
using Valdrake.Content.Weapons;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class WeaponShopTests
{
    private static PlayerManager Player => PlayerManager.Instance;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void The_first_gun_is_within_reach_at_once_with_any_device_and_is_kept(Device device)
    {
        using var game = HeadlessGame.AtMenu();
        game.Use(device, "Weapons");
        game.StepRight(device);
        game.Use(device, "Unlock for badges");
        Assert.True(game.Shows("NOT ENOUGH BADGES TO BUY"));
        foreach (var button in new[] { "Ok", "Unlock for cash", "Purchase Weapon" })
            game.Use(device, button);
        // Neither caption may remain: buying the gun has equipped it too, with no further step.
        Assert.False(game.Shows("Unlock") || game.Shows("Equip"));

        game.Restart();
        game.RunFrames();

        // The price is the whole starting cash, so exactly 0 is left.
        Assert.Equal((WeaponCatalogue.PistolId, 0, true),
            (Player.EquippedWeapon.RefId, Progress.PlayerCash, Progress.HasPurchasedGun));
    }

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void The_overlay_pauses_sells_armour_and_a_weapon_for_badges_and_closes_on_equipping(Device device)
    {
        using var game =
            HeadlessGame.OnPatrol(new Installation { Settings = new() { Touch = device == Device.Touch } });
        (Progress.PlayerCash, Progress.BadgesCount) = (1000, 11);
        GameManager.Instance.SetVehicleMode(false);
        game.RunFrames(2);
        // Touch has a button for the overlay, the pad uses its right stick, and mouse and keyboard
        // share Tab.
        if (device == Device.Touch)
            game.Tap(game.Button(ButtonType.OpenWeaponSelection));
        else
            game.Press(device == Device.Pad ? Key.PadRightStick : Key.Tab);
        Assert.True(GameManager.Instance.IsPaused);

        // The second press on Body Armor comes with armour already full, so it must bring a
        // message and no second sale.
        foreach (var button in new[] { "Body Armor", "Purchase Armor", "Body Armor" })
            game.Use(device, button);
        Assert.True(game.Shows("Full Armor!"));
        game.Use(device, "Ok");
        game.Use(device, "Revolver");
        // The No button does not call the sale off here, since Purchase Weapon follows it and the
        // revolver is bought.
        game.Use(device, game.Button(ButtonType.PopupMessageNoButton));
        game.Use(device, "Purchase Weapon");

        Assert.True(ScreenManager.Instance.IsIngame() && !GameManager.Instance.IsPaused);
        Assert.Equal(("Revolver", 6), (Player.EquippedWeapon.Name, Player.EquippedWeapon.RemainingAmmoCount));
        // The two purchases together take all 1000 cash and 10 of the 11 badges.
        Assert.Equal((0, 1, 1f), (Progress.PlayerCash, Progress.BadgesCount, Progress.PlayerArmor));
    }

    /// <summary>
    /// Copies the store's files at many moments around a purchase, then starts a game from each
    /// copy as if the process had died there.
    /// </summary>
    [Fact]
    public void A_kill_at_any_moment_finds_a_purchase_saved_whole_or_not_at_all()
    {
        var folder = Directory.CreateTempSubdirectory("valdrake-").FullName;
        var file = Path.Combine(folder, "store.db");
        var moments = 0;
        using (var store = KeyValueStore.Open(file))
        using (var game = HeadlessGame.AtMenu(new Installation { Store = store }))
        {
            game.Click("Weapons");
            game.StepRight(Device.Mouse);
            game.Click("Unlock for cash");

            // The files as they lie, between frames and in the middle of the one that pays.
            game.BeforeFrame += CopyFiles;
            game.Button("Purchase Weapon").Clicked += CopyFiles;
            game.Click("Purchase Weapon");
        }

        // Distinct keeps the order of first appearance, so the untouched state must come first and
        // the paid one second. A half-saved purchase such as (0, false) would add a third entry.
        // The copies are opened only now, after the first game and its store are closed.
        Assert.Equal([(500, false), (0, true)], Enumerable.Range(0, moments).Select(StartFromCopy).Distinct());
        Directory.Delete(folder, recursive: true);

        void CopyFiles()
        {
            // The pattern also takes files the store keeps beside its main one. The number goes in
            // front, as in 2store.db, so earlier copies do not match the pattern and are not
            // copied again.
            foreach (var part in Directory.GetFiles(folder, "store.db*"))
                File.Copy(part, Path.Combine(folder, moments + Path.GetFileName(part)));
            moments++;
        }

        (int Cash, bool HasPistol) StartFromCopy(int moment)
        {
            using var store = KeyValueStore.Open(Path.Combine(folder, $"{moment}store.db"));
            using var game = HeadlessGame.AtMenu(new Installation { Store = store });
            return (Progress.PlayerCash, Player.GetWeaponByRefId(WeaponCatalogue.PistolId).IsOwned);
        }
    }
}
