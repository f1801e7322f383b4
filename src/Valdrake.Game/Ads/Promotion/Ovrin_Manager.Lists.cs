/*
 * Fetches the list addresses in turn and builds new lists beside the live ones, spread over
 * frames. DownloadOvrinData drives it: ReadEntries checks and parses an answer, AddEntry files
 * each entry under its slot and letter, and CarryOver brings over what the live records know. A
 * refused answer or an unreadable slot ends the task before advertData is touched.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Promotion;

// Downloading the lists. They replace the live ones together, or not at all.
public sealed partial class Ovrin_Manager
{
    private const int MostListBytes = 64 << 10;
    private const int MostEntries = 128;

    public IEnumerable<Wait> DownloadOvrinData(bool cachedDataLoaded)
    {
        if (!Connection.IsReachable)
            yield break;

        Trace("Ovrin downloading data..");
        List<AdJsonFileData> files = [];
        foreach (var address in jsonUrls)
        {
            var download = Connection.Download(Secured(address));
            while (!download.IsCompleted)
                yield return Wait.Frame;

            if (ReadEntries(download) is not { } entries)
                yield break;

            files.Add(new AdJsonFileData());
            foreach (var entry in entries)
            {
                if (!AddEntry(files[^1], entry))
                    yield break;
                yield return Wait.Frame;
            }
        }

        // ToList makes CarryOver run here. Left lazy, it would run after the next assignment and
        // compare the new lists with themselves.
        var isChanged = files.Select((file, id) => CarryOver(advertData.ElementAtOrDefault(id), file)).ToList();
        advertData = files;
        for (var id = 0; id < files.Count; id++)
        {
            // With a cache, OnStart has already moved the slots on, so an unchanged list is left
            // alone. Without one there were no slots to move.
            if (isChanged[id] || !cachedDataLoaded)
                RefreshActiveAdSlots(id);
        }

        SaveOvrinData(forceSave: false);
        Trace("Ovrin Done");
    }

    /// <summary>
    /// Takes what follows the first "id=", up to an &amp; or a ?, so "details?id=com.a.b&amp;hl=en"
    /// gives com.a.b. Without an "id=" the value is empty.
    /// </summary>
    [GeneratedRegex("(?<=id=)[^&?]*")]
    private static partial Regex PackagePattern();

    /// <summary>
    /// Group 1 is the first dot after the folder with its one to eight letters: "1a.png" gives
    /// ".png". IsComplete demands a match, so AddEntry reads the group unchecked.
    /// </summary>
    [GeneratedRegex(JsonSlotData.ImageFolder + @"[^.]*(\.[A-Za-z]{1,8})")]
    private static partial Regex ExtensionPattern();

    /// <summary>Gives a new list the cursors and the images of the old. Returns whether it needs new images.</summary>
    private static bool CarryOver(AdJsonFileData? live, AdJsonFileData fresh)
    {
        // Not the shared generator: when a download happens to end shouldn't change what the game draws next.
        var random = new RandomStream(Time.UtcNow.GetHashCode());
        // One new slot number is enough to draw the cursors of all the file's slots again. Without
        // any, each slot has a live counterpart, which is why liveSlot can't be null where its
        // cursor is copied.
        var hasNewSlots = fresh.slotInts.Any(slot => live?.Slot(slot.slotInt) is null);
        var isChanged = false;
        foreach (var slot in fresh.slotInts)
        {
            var liveSlot = live?.Slot(slot.slotInt);
            slot.lastSlotId = hasNewSlots ? random.Next(slot.advert.Count - 1) : liveSlot!.lastSlotId;
            foreach (var (position, advert) in slot.advert.ToArray().Index())
            {
                // A fresh update time later than the live one is a change: live 5 against fresh 7
                // is, 7 against 7 is not. An advert that is merely gone from the list doesn't
                // count as one.
                if (liveSlot?.Lettered(advert.slotChar) is not { newUpdateTime: not 0 } kept
                    || kept.newUpdateTime < advert.newUpdateTime)
                {
                    isChanged = true;
                    continue;
                }

                // The same record goes on, so that an image which is on its way still arrives.
                (kept.imgUrl, kept.adUrl, kept.packageName) = (advert.imgUrl, advert.adUrl, advert.packageName);
                (kept.isActive, kept.isSelf, kept.isInstalled) = (advert.isActive, advert.isSelf, advert.isInstalled);
                kept.newUpdateTime = advert.newUpdateTime;
                slot.advert[position] = kept;
            }
        }

        return isChanged;
    }

    /// <summary>Null, with the reason reported, when the answer is of no use.</summary>
    private List<JsonSlotData>? ReadEntries(Task<byte[]> download)
    {
        if (download.Exception?.GetBaseException().Message is { } error)
            return Refuse("Ovrin JSON download error - " + error, "JSON download error! " + error);

        var bytes = download.Result;
        if (bytes.Length == 0)
            return Refuse("Ovrin JSON download error! Empty JSON!");
        if (bytes.AsSpan().IndexOf("There was an error"u8) >= 0)
            return Refuse("Ovrin JSON download error! Serverside system error!");

        PromotionList? list;
        try
        {
            // Both limits throw what the parser throws, so one catch refuses all three cases. The
            // size is checked before any parsing.
            list = bytes.Length <= MostListBytes
                ? JsonSerializer.Deserialize<PromotionList>(Encoding.UTF8.GetString(bytes))
                : throw new JsonException("The list is too long.");
            if (list?.slots?.Length > MostEntries)
                throw new JsonException("The list has too many entries.");
        }
        catch (JsonException failure)
        {
            return Refuse("Ovrin JSON data invalid - " + failure.Message, "JSON data invalid!" + failure.Message);
        }

        if (list is null)
            return Refuse("Ovrin temp advert data null!", "Temp advert data was null!");

        // OfType drops null entries and IsComplete those lacking a field, so AddEntry may rely on
        // slotid, adurl and imgurl. Such an entry costs only itself, unlike one whose slotid won't
        // parse.
        List<JsonSlotData> entries = [.. (list.slots ?? []).OfType<JsonSlotData>().Where(IsComplete)];
        return entries.Count > 0
            ? entries
            : Refuse("Ovrin temp advert data no slots!", "Temp advert data has no slots!");

        List<JsonSlotData>? Refuse(string crashLine, string? logLine = null)
        {
            ReportFailure(crashLine, logLine ?? crashLine["Ovrin ".Length..]);
            return null;
        }
    }

    private bool IsComplete(JsonSlotData entry)
    {
        if (entry is { slotid: not null, adurl: not null, imgurl: { } image } && ExtensionPattern().IsMatch(image))
            return true;

        Trace($"Missing slot parameter! {entry}");
        return false;
    }

    private bool AddEntry(AdJsonFileData file, JsonSlotData entry)
    {
        // Digits and lower-case letters are gathered apart: "12b" gives slot 12, letter b. No
        // digits, a number too large for an int, or any count of letters but one is a failure.
        var hasNumber = int.TryParse(string.Concat(entry.slotid!.Where(char.IsAsciiDigit)), out var number);
        if (!hasNumber || string.Concat(entry.slotid!.Where(char.IsAsciiLetterLower)) is not [var letter])
        {
            var what = $"to parse slot {(hasNumber ? "char" : "int")} from '{entry.slotid}'";
            ReportFailure("Ovrin failed " + what, "Failed " + what);
            return false;
        }

        if (file.Slot(number) is not { } slot)
            file.slotInts.Add(slot = new AdSlotData { slotInt = number });
        // Entries with the same number and letter share one record, and the last of them wins.
        if (slot.Lettered(letter) is not { } advert)
            slot.advert.Add(advert = new AdData { slotChar = letter });

        // Made of the parsed pieces alone, so that no list can name a file outside the data folder.
        advert.fileName = $"{number}{letter}{ExtensionPattern().Match(entry.imgurl!).Groups[1].Value}";
        advert.packageName = PackagePattern().Match(entry.adurl!).Value;
        advert.isSelf = advert.packageName.Contains(bundleId);
        // True when the package name contains an installed name, not only when it equals one. It
        // is lowered first because installedApps is in lower case.
        advert.isInstalled = installedApps.Any(advert.packageName.ToLowerInvariant().Contains);
        (advert.adUrl, advert.imgUrl) = (Secured(entry.adurl!), Secured(entry.imgurl!));
        (advert.isActive, advert.newUpdateTime) = (entry.active, entry.updatetime);
        return true;
    }

    private void ReportFailure(string crashLine, string logLine)
    {
        FirebaseAnalyticsManager.LogError(crashLine);
        if (advancedLogging)
            Log.Error(logLine);
    }
}
