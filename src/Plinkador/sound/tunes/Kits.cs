using Plinkador.Sound.Instruments;

namespace Plinkador.Sound.Tunes;

/// <summary>The warm set's instruments. Instruments keep no state between notes, so sharing is safe.</summary>
static class Warm
{
    public static readonly Instrument Lead = new SoftLead(0.3);
    public static readonly Instrument BrightLead = new SoftLead(0.7, 0.012, 0.12);
    public static readonly Instrument Flute = new SoftLead(0.12, 0.05, 0.25);
    public static readonly Instrument Pad = new Pad(1300);
    public static readonly Instrument DarkPad = new Pad(700, 0.6, 1.2);
    public static readonly Instrument Keys = new EPiano();
    public static readonly Instrument Glock = new Bell(3.5, 1.4, 0.35);
    public static readonly Instrument MusicBox = new Bell(4.0, 0.6, 0.55);
    public static readonly Instrument Vibes = new Bell(4.0, 0.4, 0.45);
    public static readonly Instrument Harp = new Pluck(1.6, 0.55);
    public static readonly Instrument Guitar = new Pluck(1.0, 0.35);
    public static readonly Instrument Upright = new Pluck(0.7, 0.15);
    public static readonly Instrument Bass = new WarmBass(0.35, 0.3);
    public static readonly Instrument SynthBass = new WarmBass(0.9, 0.18);
    public static readonly Instrument Horns = new Brass();
    public static readonly Instrument Bows = new Strings();
    public static readonly Instrument Staccato = new Strings(0.008, 0.07);

    public static readonly Instrument Kick = new Kick();
    public static readonly Instrument HardKick = new Kick(48, 180, 0.3);
    public static readonly Instrument Snare = new Snare();
    public static readonly Instrument Rim = new Snare(400, 0.05, 5000);
    public static readonly Instrument Hat = new HiHat(0.04);
    public static readonly Instrument OpenHat = new HiHat(0.2, 6500);
    public static readonly Instrument Shaker = new HiHat(0.07, 5000);
    public static readonly Instrument HandClap = new Clap();
    public static readonly Instrument Toms = new Tom();
    public static readonly Instrument Timpani = new Tom(0.9, 0.08);
    public static readonly Instrument Cymbal = new Crash();
}

/// <summary>The chip set's instruments: pulse, triangle and noise channels.</summary>
static class Chip
{
    public static readonly Instrument Square = new PulseVoice(0.5, 0.3, 0.65, 0.04, vibrato: 0.004);
    public static readonly Instrument Lead25 = new PulseVoice(0.25, 0.25, 0.6, 0.04, vibrato: 0.005, slide: 1);
    public static readonly Instrument Thin = new PulseVoice(0.125, 0.15, 0.45, 0.03);
    public static readonly Instrument Soft = new PulseVoice(0.5, 0.6, 0.35, 0.2, vibrato: 0.006);
    public static readonly Instrument Blip = new PulseVoice(0.25, 0.08, 0.0, 0.02);
    public static readonly Instrument Bass = new TriangleVoice();
    public static readonly Instrument Arp = new ArpPulse(0.25, 2, 0.3, 0.45);
    public static readonly Instrument ArpThin = new ArpPulse(0.125, 1, 0.2, 0.35);

    public static readonly Instrument Kick = new ChipDrum(ChipDrumKind.Kick);
    public static readonly Instrument Snare = new ChipDrum(ChipDrumKind.Snare);
    public static readonly Instrument Hat = new ChipDrum(ChipDrumKind.Hat);
    public static readonly Instrument OpenHat = new ChipDrum(ChipDrumKind.OpenHat);
    public static readonly Instrument Cymbal = new ChipDrum(ChipDrumKind.Crash);
    public static readonly Instrument Toms = new ChipDrum(ChipDrumKind.Tom);
}
