namespace CardHall.Client.Core.State;

// The two profile values that survive a restart.
public static partial class InfoMain
{
    /// <summary>Language and country chosen on the first run, before the player picks: Myanmar (Zawgyi) in Myanmar.</summary>
    public const byte NgonNguMacDinh = 2;

    public const byte QuocGiaMacDinh = 2;

    /// <summary>
    /// Loads <see cref="NgonNgu"/> and <see cref="QuocGia"/> from the preference store. When either is unset (or
    /// not a byte value) both become 2, both keys are written and true is returned: the caller opens the language
    /// panel and selects the "Myanmar" column.
    /// </summary>
    public static bool LoadNgonNguQuocGia()
    {
        var prefs = SaveData.instance.Preferences;
        var ngonNgu = prefs.GetInt(SaveData.PrefNgonNgu, SaveData.ChuaChon);
        var quocGia = prefs.GetInt(SaveData.PrefQuocGia, SaveData.ChuaChon);
        if (IsByte(ngonNgu) && IsByte(quocGia))
        {
            NgonNgu = (byte)ngonNgu;
            QuocGia = (byte)quocGia;
            return false;
        }

        LuuNgonNguQuocGia(NgonNguMacDinh, QuocGiaMacDinh);
        return true;
    }

    /// <summary>Sets both values and writes both keys (every language choice).</summary>
    public static void LuuNgonNguQuocGia(byte ngonNgu, byte quocGia)
    {
        NgonNgu = ngonNgu;
        QuocGia = quocGia;
        var prefs = SaveData.instance.Preferences;
        prefs.SetInt(SaveData.PrefNgonNgu, ngonNgu);
        prefs.SetInt(SaveData.PrefQuocGia, quocGia);
        prefs.Save();
    }

    private static bool IsByte(int value) => value is >= byte.MinValue and <= byte.MaxValue;
}
