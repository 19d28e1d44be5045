/*
 * Turns an animation element and its track children into a Clip. Read builds the tracks first,
 * ReadTracks yields one Track for each channel setting of a track element, and ReadKey parses each
 * "seconds: value" pair. Options are removed with Take, and whatever remains is read as a channel
 * or reported as unknown, so a new option must be taken before the leftovers are looked at.
 */
namespace Baithak.Engine.Assets;

/// <summary>Reads an &lt;animation&gt; element.</summary>
internal static class ClipReader
{
    public static Clip Read(AssetStore store, Element animation, NodePlan owner)
    {
        // ReadTracks is lazy; filling the array runs it here, so faults in tracks are reported
        // before those in the animation's own settings.
        Track[] tracks = [.. animation.Children.SelectMany(track => ReadTracks(store, track, owner))];
        var clip = new Clip(tracks.Length > 0 ? tracks : throw animation.Origin.Error("an animation needs a track"))
        {
            Name = animation.Take("name")?.Value ?? "",
            Loop = animation.Take("loop") is { } loop ? Values.Choice<ClipLoop>(loop) : ClipLoop.None,
            Auto = animation.Take("auto") is { } auto && Values.Flag(auto),
            Rate = animation.Take("rate") is { } rate ? Values.Number(rate) : 0,
        };
        return animation.Settings is [var unknown, ..] ? throw unknown.Error("<animation> takes name, loop, auto and rate") : clip;
    }

    private static IEnumerable<Track> ReadTracks(AssetStore store, Element track, NodePlan owner)
    {
        if (track.Tag != "track")
        {
            throw track.Origin.Error($"an animation holds tracks, not <{track.Tag}>");
        }

        var path = track.Take("target");
        // No path means the owner itself. A path with ".." is refused with the same error as a
        // missing node, which keeps tracks at or below the owner.
        var target = path is null ? owner
            : (path.Value.Contains("..") ? null : owner.Find(path.Value)) ?? throw path.Error("there is no such node below this one");
        var delay = track.Take("delay") is { } wait ? Values.Number(wait) : 0;
        var ease = track.Take("ease") is { } shape ? Values.Choice<Ease>(shape) : Ease.Linear;
        foreach (var setting in track.Settings)
        {
            // The setting's name is the channel and its value the keys, so one element with two
            // channel settings gives two tracks that share target, delay and ease.
            var channel = Values.Choice<Channel>(setting with { Value = setting.Name });
            var needed = channel == Channel.Color ? typeof(Graphic) : channel is Channel.Fill or Channel.Src ? typeof(Image) : null;
            // Checked while reading, because Track.Apply silently skips a missing component.
            if (needed is not null && !target.Has(needed))
            {
                throw setting.Error($"the target has no {needed.Name}");
            }

            var keys = Array.ConvertAll(Values.Split(setting, ';'), key => ReadKey(store, channel, key, ease));
            // Clip and Track need at least one key. Equal times are allowed and make a jump: with
            // keys at 0, 1 and 1, the third takes over at 1.
            if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
            {
                throw setting.Error("keys are expected, in order of time");
            }

            yield return new Track(target == owner ? "" : path!.Value, channel, delay, keys);
        }
    }

    private static Keyframe ReadKey(AssetStore store, Channel channel, Setting key, Ease ease)
    {
        if (Values.Split(key, ':') is not [var time, var value])
        {
            throw key.Error("\"seconds: value\" is expected");
        }

        // A last word that starts with a letter is this key's own ease, as in "1: 5 Linear". It
        // needs a word before it, so a lone word stays the value.
        if (Values.Words(value) is [_, .., var last] words && char.IsLetter(last[0]))
        {
            ease = Values.Choice<Ease>(value with { Value = last });
            value = value with { Value = string.Join(' ', words[..^1]) };
        }

        // Every kind of value is packed into one vector, which Track.Apply unpacks by the same
        // channel. Src has no numbers; its picture travels beside them.
        var numbers = channel switch
        {
            Channel.At or Channel.Offset => new Vector4(Values.Point(value), 0),
            Channel.Scale => new Vector4(Values.Scale(value), 0),
            Channel.Rotation => new Vector4(Values.Angles(value), 0),
            Channel.Size => new Vector4(Values.Pair(value), 0, 0),
            Channel.Color when Values.Color(value) is var color => new Vector4(color.R, color.G, color.B, color.A),
            Channel.Active => Values.Flag(value) ? Vector4.One : Vector4.Zero,
            Channel.Src => Vector4.Zero,
            _ => new Vector4(Values.Number(value)),
        };
        return new Keyframe(Values.Number(time), numbers, ease, channel == Channel.Src ? Values.Picture(store, value) : null);
    }
}
