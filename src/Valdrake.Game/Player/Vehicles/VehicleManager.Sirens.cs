/*
 * Switches the active vehicle's siren between off and three sounds, and keeps its label, message
 * and siren state in step. The buttons lead through CycleNextSirenType to ChangeSirenType, which
 * stores the mode, silences all vehicles and starts the one sound wanted. OnVehicleChanged also
 * calls it with None, while the old vehicle is still active, so that vehicle is the one switched
 * off.
 */
using Kestrom;

namespace Valdrake.Game.Player;

public sealed partial class VehicleManager
{
    /// <summary>
    /// The order matters: cycling adds 1 to the mode, and the loop that stops sounds runs from
    /// Stinger to Yelp.
    /// </summary>
    public enum SirenTypes
    {
        None,
        Stinger,
        Wail,
        Yelp,
    }

    public bool IsActiveVehicleSirenOn() => GetActiveVehicle().ActiveSirenType != SirenTypes.None;

    /// <summary>
    /// The stinger sound alone decides this; the other two are not looked at.
    /// </summary>
    public bool HasActiveVehicleGotSiren() => GetActiveVehicle().CarScript.SelfVehicleAudio.StingerSiren is not null;

    public void CycleNextSirenType()
    {
        SirenTypes current = GetActiveVehicle().ActiveSirenType;
        ChangeSirenType(current == SirenTypes.Yelp ? SirenTypes.None : current + 1, showNotification: true);
    }

    public void NextSiren() => CycleNextSirenType();

    /// <summary>Follows a press of a siren button: tells the player if there is nothing behind it.</summary>
    public void ExplainMissingSiren()
    {
        if (!HasActiveVehicleGotSiren())
        {
            MessagePopupManager.Instance.ShowMessage(
                "Vehicle does not have a siren attached!", "This vehicle does not have a siren!");
        }
    }

    public void ChangeSirenType(SirenTypes type, bool showNotification)
    {
        VehicleData active = GetActiveVehicle();
        // A vehicle without a siren is held at None whatever was asked for, so the message then
        // says that the siren is disabled.
        type = active.ActiveSirenType = HasActiveVehicleGotSiren() ? type : SirenTypes.None;
        IngameLabelManager.Instance.UpdateLabel(IngameLabelManager.LabelType.Siren);
        if (showNotification)
            IngameMessageManager.Instance.ShowMessage(Announcement(type), 1f, 0.5f, true, true);

        foreach (VehicleData vehicle in Vehicles)
        {
            for (SirenTypes other = SirenTypes.Stinger; other <= SirenTypes.Yelp; other++)
                SirenSource(vehicle.CarScript.SelfVehicleAudio, other)?.Stop();
        }

        AudioSource? source = SirenSource(active.CarScript.SelfVehicleAudio, type);
        source?.Play();
        // If the chosen mode has no sound on this vehicle, the siren state stays as it was; only
        // None turns it off.
        if (source is not null || type == SirenTypes.None)
            active.Siren.SetSirenState(source is not null);
    }

    private static string Announcement(SirenTypes type) => type switch
    {
        SirenTypes.Stinger => "Siren set to stinger mode",
        SirenTypes.Wail => "Siren set to wail mode",
        SirenTypes.Yelp => "Siren set to yelp mode",
        _ => "Police siren disabled",
    };

    private static AudioSource? SirenSource(VehicleAudio audio, SirenTypes type) => type switch
    {
        SirenTypes.Stinger => audio.StingerSiren,
        SirenTypes.Wail => audio.WailSiren,
        SirenTypes.Yelp => audio.YelpSiren,
        _ => null,
    };
}
