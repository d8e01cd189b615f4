using Quorvanta;
using Store = Velocrant.Engine.Prefs;
using Setting = Quorvanta.GameSettings.Setting;

namespace Velocrant.Tests.Core.PrefWrappers;

public sealed class GameSettingsTests : IDisposable
{
    private readonly PrefsFolder _store = new();

    public GameSettingsTests()
    {
        // A fresh install: nothing stored and nothing memoised.
        foreach (Setting setting in Enum.GetValues<Setting>()) GameSettings.SetSetting(setting, true);
        Store.DeleteAll();
    }

    public void Dispose() => _store.Dispose();

    [Fact]
    public void SettingsAreOnByDefaultUnderTheirKeys()
    {
        Assert.True(GameSettings.Sound);
        Assert.True(GameSettings.Vibration);
        Assert.True(GameSettings.Notifications);
        Assert.Equal(["_Settings_SOUND", "_Settings_VIBRATION", "_Settings_NOTIFICATIONS"],
            Enum.GetValues<Setting>().Select(s => GameSettings.GetSetting(s)!.Key));
        Assert.Equal(Setting.Vibration, GameSettings.GetSetting(Setting.Vibration)!.target);
    }

    [Fact]
    public void SetSettingStoresOneOrZeroAndRefreshesTheMemo()
    {
        GameSettings.SetSetting(Setting.Sound, false);
        Assert.False(GameSettings.Sound);
        Assert.Equal(0, Store.GetInt("_Settings_SOUND", -1));
        GameSettings.SetSetting(Setting.Notifications, false);
        Assert.Equal((false, true, false), (GameSettings.Sound, GameSettings.Vibration, GameSettings.Notifications));
    }

    [Fact]
    public void AReadIsMemoisedUntilTheSettingIsSet()
    {
        Assert.True(GameSettings.Sound);
        Store.SetInt("_Settings_SOUND", 0);
        Assert.True(GameSettings.Sound);
        Assert.False(GameSettings.GetSettingBool(Setting.Sound)); // the store itself
        GameSettings.SetSetting(Setting.Sound, false);
        Assert.False(GameSettings.Sound);
    }

    [Fact]
    public void AValueThatNamesNoSettingReadsTheGivenDefaultAndIsNotStored()
    {
        Assert.Null(GameSettings.GetSetting((Setting)7));
        Assert.False(GameSettings.GetSettingBool((Setting)7));
        Assert.True(GameSettings.GetSettingBool((Setting)7, true));
        GameSettings.SetSetting((Setting)7, false);
        Assert.False(Store.HasKey("_Settings_"));
    }
}
