using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class ValidatorTests
{
    [Theory]
    [InlineData("192.168.0.1", true)]
    [InlineData("host 192.168.0.1 up", true)]
    [InlineData("1.2.3.4.5", true)] // not anchored
    [InlineData("256.1.1.1", false)]
    [InlineData("1.2.3", false)]
    [InlineData("", false)]
    public void IPAddressIsADottedQuadAnywhere(string text, bool valid) => Assert.Equal(valid, IPValidator.IsValidIPAddress(text));

    [Theory]
    [InlineData("david.jones@proseware.com", true)]
    [InlineData("d.j@server1.proseware.com", true)]
    [InlineData("js@contoso.中国", true)] // the domain is mapped to its ASCII form first
    [InlineData("\"j\\\"s\\\"\"@proseware.com", true)]
    [InlineData("js@proseware.com9", true)]
    [InlineData("j@[10.0.0.1]", true)]
    [InlineData("j.@server1.proseware.com", false)]
    [InlineData("j..s@proseware.com", false)]
    [InlineData("js*@proseware.com", false)]
    [InlineData("js@proseware..com", false)]
    [InlineData("no at sign", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void EmailAddresses(string? text, bool valid) => Assert.Equal(valid, EmailValidator.IsValidEmail(text!));

    [Fact]
    public void AnAddressThatWouldBacktrackForMinutesIsRefused()
    {
        // Long dotted labels ending in a character no label may hold: the domain pattern tries every split.
        string crafted = "a@" + string.Join(".", Enumerable.Repeat(new string('a', 63), 3)) + "!";
        Assert.False(EmailValidator.IsValidEmail(crafted));
        Assert.True(EmailValidator.IsValidEmail("a@" + string.Join(".", Enumerable.Repeat(new string('a', 63), 3)) + ".com"));
    }
}
