namespace Platform.Audio;

/// <summary>
/// A mixer with a master volume and named groups. Every volume is an exposed float parameter in
/// decibels: "&lt;mixer name&gt;Volume" for the master and "&lt;group name&gt;Volume" for each group.
/// Setting a parameter overrides the mixer's own value until it is cleared.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, ExposedParameter> _parameters = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly List<AudioMixerSnapshot> _snapshots = [];

    public AudioMixer(string name, float masterVolumeDecibels = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        MasterVolumeParameter = name + "Volume";
        _parameters.Add(MasterVolumeParameter, new ExposedParameter(masterVolumeDecibels));
    }

    public string Name { get; }

    public string MasterVolumeParameter { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => _snapshots;

    public float MasterGain => Decibels.ToLinear(CurrentValue(MasterVolumeParameter));

    /// <summary>Adds a group whose own volume is <paramref name="volumeDecibels"/>.</summary>
    public AudioMixerGroup AddGroup(string name, float volumeDecibels = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var group = new AudioMixerGroup(this, name);
        if (!_parameters.TryAdd(group.VolumeParameter, new ExposedParameter(volumeDecibels)))
            throw new ArgumentException($"The mixer {Name} already exposes {group.VolumeParameter}.", nameof(name));
        _groups.Add(group);
        return group;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var snapshot = new AudioMixerSnapshot(this, name);
        _snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.Find(group => group.Name == name);

    public AudioMixerSnapshot? FindSnapshot(string name) => _snapshots.Find(snapshot => snapshot.Name == name);

    /// <summary>Overrides an exposed parameter; false for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (float.IsNaN(decibels) || float.IsPositiveInfinity(decibels) || !_parameters.TryGetValue(name, out var parameter))
            return false;
        parameter.Override = decibels;
        return true;
    }

    /// <summary>The parameter's current value: its override when set, else the mixer's own value.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
        {
            decibels = 0f;
            return false;
        }

        decibels = parameter.Current;
        return true;
    }

    /// <summary>Drops the override so the parameter goes back to the mixer's own value.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
            return false;
        parameter.Override = null;
        return true;
    }

    internal float CurrentValue(string parameterName) => _parameters[parameterName].Current;

    private sealed class ExposedParameter(float ownValue)
    {
        public float? Override { get; set; }

        public float Current => Override ?? ownValue;
    }

    public override string ToString() => Name;
}
