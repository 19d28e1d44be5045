namespace Baithak.Engine.Assets;

/// <summary>Plays the animations that a template gave its node. Several can play at once; all stop when the node is hidden.</summary>
public sealed class Animator : Component
{
    private readonly List<Playback> _playing = [];

    public IReadOnlyList<Clip> Clips { get; set; } = [];

    public float Speed { get; set; } = 1;

    public Clip? Find(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    public bool IsPlaying(string name) => _playing.Exists(playback => playback.Clip.Name == name);

    /// <summary>Plays a clip from its start, and shows its first frame at once. On a hidden node it waits to be shown.</summary>
    /// <param name="name">The clip's name.</param>
    /// <param name="onDone">Runs when the clip ends by itself, which a looping one never does.</param>
    /// <param name="loop">Overrides the clip's own way of looping.</param>
    /// <param name="times">How often a clip that does not loop plays in a row before it ends.</param>
    /// <exception cref="KeyNotFoundException">There is no such clip.</exception>
    public void Play(string name, Action? onDone = null, ClipLoop? loop = null, int times = 1)
    {
        var clip = Find(name) ?? throw new KeyNotFoundException($"'{Node.Path}' has no animation '{name}'.");
        Play(clip, onDone, loop ?? clip.Loop, times);
    }

    /// <summary>Stops one clip, or all of them. Nodes stay as they are, except that offsets are taken back.</summary>
    public void Stop(string? name = null) => Stop(playback => name is null || playback.Clip.Name == name);

    protected override void OnEnable()
    {
        foreach (var clip in Clips.Where(clip => clip.Auto && !_playing.Exists(playback => playback.Clip == clip)))
        {
            Play(clip, null, clip.Loop, 1);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        // A track or a callback may hide the node or start other clips, so the list can change under this loop.
        for (var i = _playing.Count - 1; i >= 0; i = Math.Min(i, _playing.Count) - 1)
        {
            var playback = _playing[i];
            if (playback.Advance(Time.Delta * Speed))
            {
                continue;
            }

            _playing.Remove(playback);
            if (playback.Times > 1)
            {
                playback.TakeBackOffsets();
                Play(playback.Clip, playback.OnDone, ClipLoop.None, playback.Times - 1);
            }
            else
            {
                playback.OnDone?.Invoke();
            }
        }
    }

    private void Play(Clip clip, Action? onDone, ClipLoop loop, int times)
    {
        Stop(playback => playback.Clip == clip);
        var playback = new Playback(clip, Node, loop, onDone, times);
        _playing.Add(playback);
        playback.Advance(0);
    }

    private void Stop(Predicate<Playback> which)
    {
        _playing.FindAll(which).ForEach(playback => playback.TakeBackOffsets());
        _playing.RemoveAll(which);
    }

    private sealed class Playback(Clip clip, Node owner, ClipLoop loop, Action? onDone, int times)
    {
        private readonly (Node? Node, Vector3 Home)[] _targets = Array.ConvertAll(
            clip.Tracks, track => owner.Find(track.Target) is { } node ? (node, node.AnchoredPosition3D) : (null, default(Vector3)));

        private double _elapsed;

        public Clip Clip => clip;

        public Action? OnDone => onDone;

        /// <summary>The rounds left, this one included.</summary>
        public int Times => times;

        /// <returns>Whether it goes on.</returns>
        public bool Advance(float seconds)
        {
            _elapsed += seconds;
            var ended = loop == ClipLoop.None && _elapsed >= clip.Duration - Time.Tolerance;
            // Changes fall on the world's own ticks, so that every clip of a rate draws in the same frames.
            var shown = clip.Rate > 0 ? _elapsed - (Time.Now % (1 / clip.Rate)) : _elapsed;
            for (var i = 0; i < _targets.Length; i++)
            {
                if (_targets[i] is ({ IsDestroyed: false } node, var rest))
                {
                    var track = clip.Tracks[i];
                    track.Apply(node, rest, ended ? clip.Duration : Wrap(shown - track.Delay));
                }
            }

            return !ended;
        }

        public void TakeBackOffsets()
        {
            for (var i = 0; i < _targets.Length; i++)
            {
                if (clip.Tracks[i].Channel == Channel.Offset)
                {
                    _targets[i].Node?.AnchoredPosition3D = _targets[i].Home;
                }
            }
        }

        private float Wrap(double time) => (float)(time <= 0 || clip.Period <= 0 ? 0 : loop switch
        {
            ClipLoop.Restart => time % clip.Period,
            ClipLoop.Yoyo => clip.Period - Math.Abs((time % (2 * clip.Period)) - clip.Period),
            _ => time,
        });
    }
}
