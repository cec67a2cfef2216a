namespace Shoal.Engine.Audio;

/// <summary>
/// Adds one voice into a stereo buffer. A clip at the output rate is read sample by sample; others are
/// resampled linearly. A looping clip wraps inside the buffer, so its end runs into its start without a gap.
/// </summary>
internal static class VoiceMixer
{
    /// <summary>Mixes <paramref name="frames"/> frames with the gain ramping from <paramref name="fromGain"/> to <paramref name="toGain"/>; true when the voice has ended.</summary>
    public static bool Mix(AudioVoice voice, Span<float> stereo, int frames, float fromGain, float toGain, int outputRate)
    {
        var clip = voice.Clip!;
        var samples = clip.Samples;
        var length = clip.FrameCount;
        if (length == 0)
            return true;
        var stereoClip = clip.Channels == 2;
        var step = (double)clip.SampleRate / outputRate;
        var gain = fromGain;
        var gainStep = (toGain - fromGain) / frames;
        var position = voice.Position;
        for (var f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!voice.Loop)
                {
                    voice.Position = position;
                    return true;
                }
                position -= length;
            }
            var index = (int)position;
            float left, right;
            if (step == 1.0)
            {
                left = samples[stereoClip ? 2 * index : index];
                right = stereoClip ? samples[2 * index + 1] : left;
            }
            else
            {
                // The sample after the last is the first again when looping, silence otherwise.
                var next = index + 1 < length ? index + 1 : voice.Loop ? 0 : -1;
                var t = (float)(position - index);
                left = Lerp(samples, stereoClip, index, next, 0, t);
                right = stereoClip ? Lerp(samples, true, index, next, 1, t) : left;
            }
            stereo[2 * f] += left * gain;
            stereo[2 * f + 1] += right * gain;
            gain += gainStep;
            position += step;
        }
        voice.Position = position;
        return !voice.Loop && position >= length;
    }

    /// <summary>Moves a silent voice on as if it had been mixed; true when it has ended.</summary>
    public static bool Skip(AudioVoice voice, int frames, int outputRate) =>
        MoveOn(voice, frames * (double)voice.Clip!.SampleRate / outputRate);

    /// <summary>Moves a voice on by <paramref name="clipFrames"/> without sounding it, wrapping a loop; true when it has ended.</summary>
    public static bool MoveOn(AudioVoice voice, double clipFrames)
    {
        var length = voice.Clip!.FrameCount;
        voice.Position += clipFrames;
        if (voice.Position < length)
            return false;
        if (!voice.Loop || length == 0)
            return true;
        voice.Position %= length;
        return false;
    }

    private static float Lerp(float[] samples, bool stereo, int index, int next, int channel, float t)
    {
        var a = samples[stereo ? 2 * index + channel : index];
        var b = next < 0 ? 0f : samples[stereo ? 2 * next + channel : next];
        return a + (b - a) * t;
    }
}
