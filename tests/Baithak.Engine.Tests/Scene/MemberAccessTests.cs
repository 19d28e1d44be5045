/*
 * Checks that the accessor made by MemberAccess.ToCopy treats a property or field just as
 * reflection does. Each row is written through the accessor and read back twice, through the
 * accessor and through plain reflection, and both must give the expected value.
 */
namespace Baithak.Engine.Tests.Scene;

public sealed class MemberAccessTests
{
    [Theory]
    [InlineData(nameof(Gauge.Level), 2.5f, 2.5f)]
    [InlineData(nameof(Gauge.Level), 3, 3f)] // widened, as reflection does
    [InlineData(nameof(Gauge.Level), null, 0f)]
    [InlineData(nameof(Gauge.Limit), 5, 5)]
    [InlineData(nameof(Gauge.Limit), null, null)]
    [InlineData(nameof(Gauge.Mode), DayOfWeek.Friday, DayOfWeek.Friday)]
    [InlineData(nameof(Gauge.Note), "full", "full")]
    [InlineData(nameof(Gauge.Tint), "red", "red!")] // the subclass's override, through the base's property
    public void MembersAreSetAndReadAsReflectionWould(string name, object? given, object? read)
    {
        // The starting values differ from what the rows expect, so a Set that did nothing would
        // fail; null has to turn Level into 0 but Limit into null.
        var gauge = new LoudGauge { Level = 1, Limit = 1, Note = "empty" };
        var access = MemberAccess.ToCopy(typeof(Gauge).GetMember(name).Single());

        access.Set(gauge, given);

        Assert.Equal(read, access.Get(gauge));
        Assert.Equal(read, typeof(Gauge).GetMember(name).Single() switch
        {
            System.Reflection.PropertyInfo property => property.GetValue(gauge),
            var member => ((System.Reflection.FieldInfo)member).GetValue(gauge),
        });
    }

    private class Gauge
    {
        public string? Note;

        public float Level { get; set; }

        public int? Limit { get; set; }

        public DayOfWeek Mode { get; set; }

        public virtual string? Tint { get; set; }
    }

    private sealed class LoudGauge : Gauge
    {
        private string? _tint;

        /// <summary>
        /// The added mark shows that this setter ran, and ran just once: red reads back as red!.
        /// </summary>
        public override string? Tint { get => _tint; set => _tint = value + "!"; }
    }
}
