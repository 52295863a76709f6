using System;
using System.IO;
using Engine;

/// <summary>Reading the stored text of the player record, and keeping an unreadable one aside.</summary>
public static class StoredRecord
{
    /// <summary>The settings key that keeps an unreadable record found at <paramref name="time"/>.</summary>
    public static string CorruptKey(DateTime time) => $"{DataManager.SaveKey}.corrupt.{time:yyyyMMdd-HHmmss}";

    /// <summary>
    /// Reads <paramref name="text"/> over <paramref name="defaults"/>, so keys an older record lacks keep those values.
    /// Answers false with the reason when the text is not a record.
    /// </summary>
    public static bool TryRead(string text, GameData defaults, out GameData record, out string error)
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the stored record is empty";
            return false;
        }
        try
        {
            JsonUtility.FromJsonOverwrite(text, defaults);
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
        defaults.FillMissingLists();
        record = defaults;
        error = null;
        return true;
    }

    /// <summary>The record text of the backup store (the store before its last save), or null when there is none.</summary>
    public static string BackupText()
    {
        string path = SettingsStore.Current.BackupPath;
        if (!File.Exists(path)) return null;
        return new SettingsStore(path).GetString(DataManager.SaveKey, null);
    }

    /// <summary>Copies the unreadable text under a key of its own, never over an earlier copy, and answers that key.</summary>
    public static string KeepAside(string text, DateTime time)
    {
        string stem = CorruptKey(time), key = stem;
        for (int n = 1; Prefs.HasKey(key); n++) key = $"{stem}-{n}";
        Prefs.SetString(key, text ?? "");
        Debug.LogWarning($"The unreadable player record was kept under the settings key \"{key}\"");
        return key;
    }
}
