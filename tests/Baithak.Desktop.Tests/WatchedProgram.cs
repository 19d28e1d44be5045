using System.Collections.Concurrent;
using Baithak.Practice.Rummy;
using Baithak.Rig;
using poke;

namespace Baithak.Desktop.Tests;

/// <summary>
/// The whole client in its window, with eyes for a <see cref="WindowPlayer"/>. Each line of input is a numbered question, which it
/// answers under that number in the first frame that it can: "7 point PATH" with a pixel of the node, "8 see PATH TEXT" with nothing,
/// and "9 focused PATH" with nothing once the node has the keyboard.
/// </summary>
internal static class WatchedProgram
{
    public static int Run(string[] args) =>
        Options.Run(args, options => Launcher.Play(options, _ => new Node("eyes") { KeptAcrossScenes = true }.Add<Eyes>()));

    private sealed class Eyes : Component
    {
        private readonly ConcurrentQueue<string> _questions = [];
        private Aim? _aim;

        protected override void OnAwake() => new Thread(Listen) { IsBackground = true }.Start();

        protected override void OnLateUpdate()
        {
            if (_questions.TryPeek(out var question) && question.Split(' ', 4) is [var number, .. var words] && Answer(words) is { } answer)
            {
                Console.WriteLine($"{number}: {answer}");
                _questions.TryDequeue(out _);
                _aim = null;
            }
        }

        /// <param name="path">A node's path, or the name of a card in the hand.</param>
        private static Node? Find(string path) =>
            Sight.FindAll(World.Current, path).LastOrDefault()
            ?? Sight.FindScrolledAway(World.Current, path)
            ?? game_view.mIns?.CardPos_tr.AllInChildren<GinPokeMono>().FirstOrDefault(card => $"{new Card(card.value)}" == path)?.Node;

        private string? Answer(string[] words)
        {
            switch (words)
            {
                case ["point", var path]:
                    _aim ??= new Aim(World.Current, () => Find(path));
                    return _aim.Settle() ? $"{(int)_aim.Point.X} {(int)(Screen.Height - _aim.Point.Y)}" : null;
                case ["focused", var path]:
                    var focused = World.Current.Input.Focused as Component;
                    return Find(path) is { } field && focused is not null && focused.Node.IsWithin(field) ? "" : null;
                case ["see", var path, var text]:
                    return Find(path) is { } node && (text == "" || node.AllInChildren<Label>().Any(Reads)) ? "" : null;

                    bool Reads(Label label) => label.IsRunning && label.PlainText == text;
                default:
                    throw new ArgumentException($"'{string.Join(' ', words)}' is no question.");
            }
        }

        private void Listen()
        {
            while (Console.ReadLine() is { } line)
            {
                _questions.Enqueue(line);
            }
        }
    }
}
