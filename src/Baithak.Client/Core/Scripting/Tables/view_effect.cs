namespace poke;

/// <summary>The named constants of the table's animations.</summary>
public interface view_effect
{
    /// <summary>The points that a drop costs, before or after the player's first pick.</summary>
    int GetDropNumber(bool pickCard);

    float GetFloat(string name);

    /// <returns>A sound id, or -1 for silence.</returns>
    int GetAudioInt(string type);

    Vector3 GetVector3(string name);
}
