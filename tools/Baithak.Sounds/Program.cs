/*
 * Renders the effects and the music in parallel, each on its own track, and writes them as .ogg
 * files into the given folder.
 */
using Baithak.Sounds;

if (args is not [string folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Synthesises every sound. Usage: dotnet run --project tools/Baithak.Sounds content/client_res/audio");
    return 2;
}

Directory.CreateDirectory(folder);
Parallel.ForEach(Effects.All().Concat(Music.All()), sound =>
    File.WriteAllBytes(Path.Combine(folder, sound.Name + ".ogg"), OggFile.Encode(sound.Render())));
return 0;
