using com.varsel.sdk.message;
using Varsel;

namespace Velocrant.Tests.Publisher;

public sealed class EncryptedPrefsTests : PublisherTest
{
    [Fact]
    public void The_store_key_of_the_remote_prefs_is_the_same_cipher_text_on_every_run()
    {
        Assert.Equal("pjHT2oBiEGPjjZg9u4/n0w==", EncryptUtils.Encrypt("remote_pref"));
        Assert.Equal("pjHT2oBiEGPjjZg9u4/n0w==", RemotePref.prefName);
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("Tiếng Việt, 日本語, emoji 🎉")]
    [InlineData("{\"AccessToken\":\"t\",\"LaunchCount\":3}")]
    public void Decrypt_gives_back_what_Encrypt_was_given(string text) => Assert.Equal(text, EncryptUtils.Decrypt(EncryptUtils.Encrypt(text)));

    [Fact]
    public void The_cipher_key_is_a_setting_and_another_key_cannot_read_old_text()
    {
        string withDefault = EncryptUtils.Encrypt("remote_pref");
        EncryptUtils.Key = "another key";

        Assert.NotEqual(withDefault, EncryptUtils.Encrypt("remote_pref"));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => EncryptUtils.Decrypt(withDefault));
        EncryptUtils.Key = EncryptUtils.DefaultKey;
        Assert.Equal("remote_pref", EncryptUtils.Decrypt(withDefault));
    }

    [Fact]
    public void A_first_launch_gets_defaults_and_Init_once_and_Save_writes_an_enciphered_entry_that_the_next_launch_reads()
    {
        RemotePref first = RemotePref.Instance;
        Assert.Same(first, RemotePref.Instance);
        Assert.Equal((null, 0, null, 0), (first.AccessToken, first.LaunchCount, first.UserInfo, first.RemoteConfigId));
        Assert.False(Prefs.HasKey(RemotePref.prefName!));

        first.AccessToken = "token";
        first.LaunchCount = 2;
        first.UserInfo = new UserInfo { id = "u1", rank = 3, properties = { ["level"] = "9" } };
        first.Save();

        string stored = Prefs.GetString(RemotePref.prefName!);
        Assert.DoesNotContain("token", stored);
        Assert.StartsWith("{\"AccessToken\":\"token\",\"LaunchCount\":2,", EncryptUtils.Decrypt(stored));
        Assert.Contains(RemotePref.prefName!, File.ReadAllText(Path.Combine(DataFolder, Prefs.FileName)));

        RemotePref.Unload();
        Prefs.Load(DataFolder);
        RemotePref next = RemotePref.Instance;
        Assert.Equal(("token", 2, "u1", "9"), (next.AccessToken, next.LaunchCount, next.UserInfo!.id, next.UserInfo.properties["level"]));
    }

    [Fact]
    public void Init_runs_only_when_nothing_was_stored()
    {
        CountingPref.Instance.Save();
        Assert.Equal(1, CountingPref.Instance.Inits);

        CountingPref.Unload();
        Assert.Equal(0, CountingPref.Instance.Inits);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAA=")]
    [InlineData("pjHT2oBiEGPjjZg9u4/n0w==")]
    public void A_corrupt_entry_reads_as_missing_with_an_error_and_is_kept_aside(string corrupt)
    {
        Prefs.SetString(RemotePref.prefName!, corrupt);

        RemotePref pref = RemotePref.Instance;

        Assert.Equal(0, pref.LaunchCount);
        Assert.Single(Errors);
        Assert.Equal(corrupt, Prefs.GetString(RemotePref.prefName + RemotePref.UnreadableSuffix));
    }

    [Pref("counting_pref")]
    private sealed class CountingPref : BasePref<CountingPref>
    {
        [NonSerialized]
        public int Inits;

        public override void Init() => Inits++;
    }
}
