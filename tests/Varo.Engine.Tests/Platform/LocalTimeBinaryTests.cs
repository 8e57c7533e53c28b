/*
 * Checks the conversion between local times and the 64-bit form of DateTime.ToBinary, with the
 * time zone passed in. One test compares with .NET in the machine's own zone. The others use a
 * fixed +08:00 zone, so their numbers hold on any machine.
 */
using System.Globalization;

namespace Varo.Engine.Tests.Platform;

public sealed class LocalTimeBinaryTests
{
    /// <summary>
    /// Only the top bit is set. It marks a local time and makes the number negative, hence the
    /// leading "-" in the round-trip test.
    /// </summary>
    private const long LocalBit = long.MinValue;
    private static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("Test+08", TimeSpan.FromHours(8), "Test+08", "Test+08");

    /// <summary>
    /// The ends of the range matter most: east of UTC the earliest times fall before year 1 when
    /// converted, and west of it MaxValue runs past the end.
    /// </summary>
    public static TheoryData<DateTime> Times =>
    [
        DateTime.MinValue,
        DateTime.MinValue.AddHours(3),
        new DateTime(2000, 1, 1),
        new DateTime(2024, 2, 29, 23, 59, 59, 999),
        DateTime.MaxValue,
    ];

    [Theory]
    [MemberData(nameof(Times))]
    public void AgreesWithDotNetInTheMachineZone(DateTime time)
    {
        // SpecifyKind changes the label and not the ticks. .NET converts to UTC in ToBinary only
        // for the Local kind.
        var local = DateTime.SpecifyKind(time, DateTimeKind.Local);

        long binary = LocalTimeBinary.ToBinary(local, TimeZoneInfo.Local);

        Assert.Equal(local.ToBinary(), binary);
        Assert.Equal(DateTime.FromBinary(binary).Ticks, LocalTimeBinary.FromBinary(binary, TimeZoneInfo.Local).Ticks);
    }

    [Theory]
    [MemberData(nameof(Times))]
    public void RoundTripsInAnotherZone(DateTime time)
    {
        string text = LocalTimeBinary.ToBinary(time, East8).ToString(CultureInfo.InvariantCulture);

        Assert.StartsWith("-", text);
        Assert.True(LocalTimeBinary.TryParse(text, East8, out var back));
        Assert.Equal(time, back);
    }

    [Fact]
    public void StoresUtcTicksWithTheLocalBit()
    {
        // 20:00 at +08:00 is noon UTC.
        long binary = LocalTimeBinary.ToBinary(new DateTime(2024, 5, 1, 20, 0, 0), East8);

        Assert.Equal(new DateTime(2024, 5, 1, 12, 0, 0).Ticks | LocalBit, binary);
    }

    [Fact]
    public void ATimeBeforeYearOneInUtcIsParkedBelowTheCeiling()
    {
        // 03:00 on the first day at +08:00 is five hours before year 1 in UTC.
        long binary = LocalTimeBinary.ToBinary(DateTime.MinValue.AddHours(3), East8);

        // Minus five hours can't be stored as negative ticks, so it wraps to 2^62 less five hours,
        // and reading has to undo that.
        Assert.Equal((0x4000_0000_0000_0000 - TimeSpan.FromHours(5).Ticks) | LocalBit, binary);
        Assert.Equal(DateTime.MinValue.AddHours(3), LocalTimeBinary.FromBinary(binary, East8));
    }

    [Fact]
    public void ReadsAUtcBinaryAsItsUtcTicks()
    {
        long utcBinary = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc).ToBinary();

        // The UTC kind has a flag bit of its own, which must not be taken for ticks: noon UTC
        // reads back as 20:00.
        Assert.Equal(new DateTime(2024, 5, 1, 20, 0, 0), LocalTimeBinary.FromBinary(utcBinary, East8));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("abc")]
    [InlineData("-8584035999480243798x")]
    [InlineData("1.5")]
    [InlineData("-99999999999999999999")]
    [InlineData("-6067993060854775808")] // MaxValue + 1 tick with the local bit: past the last representable time
    public void UnusableTextsMeanNoTimeIsKnown(string? text)
    {
        Assert.False(LocalTimeBinary.TryParse(text, East8, out var local));
        Assert.Equal(default, local);
    }
}
