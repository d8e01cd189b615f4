namespace Velocrant.Engine.Tests.Services;

public sealed class RemoteSettingsServiceTests : ServiceTest
{
    public RemoteSettingsServiceTests() => RemoteSettingsService.FetchDelaySeconds = 0.01f;

    [Fact]
    public async Task A_fetch_activates_the_file_over_the_defaults_in_the_file_order()
    {
        File.WriteAllText(Path.Combine(DataFolder, RemoteSettingsService.DefaultFileName),
            "{\"upAppVersion\": 12, \"logEnable\": false, \"adsConfigStr\": {\"a\": [1, 2]}, \"name\": \"x\"}");
        await RemoteSettingsService.SetDefaultsAsync(new Dictionary<string, object> { ["name"] = "default", ["extra"] = 2.5 });
        Assert.Equal("default", RemoteSettingsService.GetValue("name").StringValue);

        Assert.True(await RemoteSettingsService.FetchAndActivateAsync());

        Assert.Equal(["upAppVersion", "logEnable", "adsConfigStr", "name", "extra"], RemoteSettingsService.Keys);
        Assert.Equal(12, RemoteSettingsService.GetValue("upAppVersion").LongValue);
        Assert.False(RemoteSettingsService.GetValue("logEnable").BooleanValue);
        Assert.Equal("{\"a\": [1, 2]}", RemoteSettingsService.GetValue("adsConfigStr").StringValue);
        Assert.Equal("x", RemoteSettingsService.GetValue("name").StringValue);
        Assert.Equal(2.5, RemoteSettingsService.GetValue("extra").DoubleValue);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[1, 2]")]
    [InlineData("{ broken")]
    public async Task Without_a_readable_file_the_defaults_stay(string? content)
    {
        if (content is not null) File.WriteAllText(Path.Combine(DataFolder, RemoteSettingsService.DefaultFileName), content);
        await RemoteSettingsService.SetDefaultsAsync(new Dictionary<string, object> { ["logEnable"] = true });

        Assert.False(await RemoteSettingsService.FetchAndActivateAsync());

        Assert.Equal(["logEnable"], RemoteSettingsService.Keys);
        Assert.Equal(content is null ? 0 : 1, Errors.Count);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    public void Typed_readers_refuse_text_of_another_type(string text)
    {
        var value = new RemoteValue(text);
        Assert.Equal(text, value.StringValue);
        Assert.Throws<FormatException>(() => value.LongValue);
        Assert.Throws<FormatException>(() => value.DoubleValue);
        Assert.Throws<FormatException>(() => value.BooleanValue);
    }

    [Fact]
    public async Task Settings_are_kept_and_a_world_reset_forgets_values_and_settings()
    {
        await RemoteSettingsService.SetConfigSettingsAsync(new RemoteSettingsOptions { FetchTimeoutInMilliseconds = 10_000, MinimumFetchIntervalInMilliseconds = 1_000 });
        await RemoteSettingsService.SetDefaultsAsync(new Dictionary<string, object> { ["a"] = 1 });
        Assert.Equal(10_000, RemoteSettingsService.Options.FetchTimeoutInMilliseconds);

        EngineLoop.Reset();

        Assert.Empty(RemoteSettingsService.Keys);
        Assert.Equal("", RemoteSettingsService.GetValue("a").StringValue);
        Assert.Equal(new RemoteSettingsOptions().FetchTimeoutInMilliseconds, RemoteSettingsService.Options.FetchTimeoutInMilliseconds);
        Assert.Equal(RemoteSettingsService.DefaultFetchDelaySeconds, RemoteSettingsService.FetchDelaySeconds);
    }
}
