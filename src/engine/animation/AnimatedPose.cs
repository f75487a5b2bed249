namespace Tavi.Engine;

/// <summary>
/// Mixes one animator's playing states and writes the result to its parts. A property that nothing playing animates is put
/// back to rest once and then belongs to game code; whatever it is when a track next takes hold is its new rest.
/// </summary>
internal sealed class AnimatedPose(AnimatorGraph graph, Func<string, SceneObject> findPart)
{
    private readonly Channel[] channels =
        [.. graph.Channels.Select(channel => new Channel(channel.Property, channel.Property.Bind(findPart(channel.Part))))];

    public void Begin()
    {
        foreach (var channel in channels)
        {
            if (!channel.IsHeld) channel.Rest = channel.Binding.Read();
            channel.Mixed = channel.Rest;
            channel.IsAnimated = false;
        }
    }

    public void BlendState(AnimatorState state, float seconds, float share, bool additive)
    {
        foreach (var channel in channels) channel.OfState = channel.Mixed;
        foreach (var (index, startsChannel, valueAt) in state.TrackList)
        {
            var channel = channels[index];
            var property = channel.Property;
            var value = valueAt(seconds);
            if (additive || !startsChannel) channel.OfState = property.Join(channel.OfState, value);
            else channel.OfState = property.IsRelative ? property.Join(channel.Rest, value) : value;
            channel.IsAnimated = true;
        }

        foreach (var channel in channels) channel.OfLayer = channel.Property.Blend(channel.OfLayer, channel.OfState, share);
    }

    public void EndLayer(float weight)
    {
        foreach (var channel in channels) channel.Mixed = channel.Property.Blend(channel.Mixed, channel.OfLayer, weight);
    }

    public void Write()
    {
        foreach (var channel in channels)
        {
            if (channel.IsAnimated || channel.IsHeld) channel.Binding.Write(channel.Mixed);
            channel.IsHeld = channel.IsAnimated;
        }
    }

    private sealed class Channel(AnimatedProperty property, Binding binding)
    {
        public readonly AnimatedProperty Property = property;
        public readonly Binding Binding = binding;
        public float Rest, Mixed, OfLayer, OfState;
        public bool IsAnimated, IsHeld;
    }
}
