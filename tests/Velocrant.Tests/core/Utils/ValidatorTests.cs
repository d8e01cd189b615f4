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
    [InlineData("ann.lee@example.com", true)]
    [InlineData("a.l@mail1.example.com", true)]
    [InlineData("ann@例え.jp", true)] // the domain is mapped to its ASCII form first
    [InlineData("\"a\\\"l\\\"\"@example.com", true)]
    [InlineData("al@example.com9", true)]
    [InlineData("j@[10.0.0.1]", true)]
    [InlineData("a.@mail1.example.com", false)]
    [InlineData("a..l@example.com", false)]
    [InlineData("al*@example.com", false)]
    [InlineData("al@example..com", false)]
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
