using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Menu;

/// <summary>
/// The progress record shared between machines: seven whole numbers joined by ",", in
/// the order of <see cref="Fields"/>. The machine that has played more games wins.
/// A record that is not exactly seven numbers from 0 to the 32-bit maximum is never
/// applied and never overwritten: it may be another machine's write we do not understand.
/// </summary>
public static class ProgressRecord
{
    public const int MaxBytes = 1024;
    public const string NotLatest = "Not Lateset";
    public const string Latest = "Latest";
    public const float ToastSeconds = 2f;

    public static IReadOnlyList<string> Fields { get; } =
        [Keys.TotalCoins, Keys.Coins, Keys.GamesPlayed, Keys.GamesWon, Keys.Rank, Keys.Gems, Keys.SpinnerTurns];

    private sealed class RunState
    {
        public bool Reconciled;
    }

    /// <summary>The seven numbers, or null when the text is not a record we may apply.</summary>
    public static int[]? Parse(string? text)
    {
        if (text is null)
            return null;
        string[] parts = text.Split(',');
        if (parts.Length != Fields.Count)
            return null;
        var values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // Digits only: no sign, no spaces, no thousands marks; at most the 32-bit maximum.
            string p = parts[i];
            if (p.Length == 0 || p.Length > 10 || !p.All(char.IsAsciiDigit)
                || !int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        return values;
    }

    /// <summary>The record of the stored values.</summary>
    public static string Build(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return string.Join(",", Fields.Select(k => data.GetInt(k).ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The run's first sign-in reconciles once, when a place for the record is set.</summary>
    public static void AfterSignIn(GameRun run, Action updateCoins)
    {
        ArgumentNullException.ThrowIfNull(run);
        RunState state = run.Shared<RunState>();
        if (state.Reconciled || !run.Platform.ProgressRecord.IsOn)
            return;
        state.Reconciled = true;
        UseCloudDataOrNot(run, updateCoins);
    }

    /// <summary>Applies the record when it has more games than this machine; else writes this machine's.</summary>
    public static void UseCloudDataOrNot(GameRun run, Action updateCoins)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(updateCoins);
        var (exists, text) = run.Platform.ProgressRecord.Read(MaxBytes);
        PlayerData data = run.Data;
        if (exists)
        {
            if (text is not null)
                data.SetString(Keys.FromServer, text);
            if (Parse(text) is not int[] datafromserver)
            {
                run.Log.LogWarning("The progress record is not seven whole numbers from 0 to {Max} within 1 KB; it is left as it is", int.MaxValue);
                return;
            }
            if (datafromserver[2] > data.GetInt(Keys.GamesPlayed))
            {
                for (int i = 0; i < Fields.Count; i++)
                    data.SetInt(Fields[i], datafromserver[i]);
                updateCoins();
                run.Stage.Toasts.Show(NotLatest, ToastSeconds, ToastPosition.Middle);
                return;
            }
        }
        SaveData(run);
        run.Stage.Toasts.Show(Latest, ToastSeconds, ToastPosition.Middle);
    }

    /// <summary>Writes this machine's record where the record is kept.</summary>
    public static bool SaveData(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        bool written = run.Platform.ProgressRecord.Write(Build(run.Data));
        if (!written)
            run.Log.LogWarning("The progress record could not be written");
        return written;
    }

    /// <summary>
    /// At quit this machine's record goes out, unless the record there now has more games
    /// (another machine played meanwhile) or is one we may not touch.
    /// </summary>
    public static void AtQuit(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        IProgressRecordStore place = run.Platform.ProgressRecord;
        if (!place.IsOn)
            return;
        var (exists, text) = place.Read(MaxBytes);
        if (!exists)
        {
            SaveData(run);
            return;
        }
        if (Parse(text) is int[] fields && fields[2] <= run.Data.GetInt(Keys.GamesPlayed))
            SaveData(run);
    }
}
