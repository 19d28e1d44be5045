using System.Xml.Linq;

namespace Baithak.Engine.Assets;

/// <summary>Where something was written, and the names that are known there.</summary>
internal sealed record Origin(string File, int Line, Definitions Definitions)
{
    public Origin At(XObject xml) => this with { Line = xml.Line() };

    public ContentException Error(string message) => new(File, Line, message);
}
