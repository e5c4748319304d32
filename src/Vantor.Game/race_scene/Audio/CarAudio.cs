/*
 * Drives a synthesised engine from a target rpm and ties the car's sounds to the course of the
 * race. Init picks the nitro clip and, if the engine is wanted and sound is on, creates the engine
 * stream and plays it. After that SetRPM only stores a target, and OnUpdate eases rpm and load
 * towards it and hands both to the engine. Race events silence the engine near the end and hold
 * the lasting sounds during a pause.
 */
namespace Vantor.Game.RaceScene;

/// <summary>Everything that one racing car sounds like: its running engine, and the sounds of what happens to it.</summary>
public sealed partial class CarAudio : Component
{
    public const string EngineFolder = "Sounds/Engines/";
    public const string SirenPath = "Prefabs/SirenAudio";
    public const string ShortNitroPath = "Sounds/snd_nitro2sec";
    public const string LongNitroPath = "Sounds/snd_nitro3sec";

    private const float SteadyLoad = 0.6f;
    private const float LoadPerRpmBehind = 0.01f;
    private const float SlowestPitch = 0.6f;

    public AudioSource engineSource = null!;
    public string eventName = "V8";
    public float currentRpm;
    public float targetRpm = 1000;
    public bool useEngine;
    public float rpmSmooth;
    public float currentLoad;
    public float loadSmooth;
    public float baseRPM;
    public float multRPM = 1;
    public ImprovedAudioSource? siren;

    /// <summary>The running engine; none before <see cref="Init"/>, or with the sound switched off.</summary>
    public IEngineSound? Engine { get; private set; }

    public void Init(int nitroLevel, int engineVariant)
    {
        // Level 1 takes the short clip and higher levels the long one. At level 0, or when the
        // clip is not found, the source keeps the clip it has.
        if (nitroLevel > 0 && Resources.Load<AudioClip>(nitroLevel == 1 ? ShortNitroPath : LongNitroPath) is { } nitro)
        {
            nitroSource?.SetClip(nitro);
        }

        // Options are read here once. With sound off, useEngine turns false and OnUpdate does
        // nothing from then on, even if sound is switched on later.
        useEngine = useEngine && Options.SoundEnabled;
        if (!useEngine)
        {
            return;
        }

        StartEngine();
        currentLoad = 0;
        currentRpm = 0;
        (baseRPM, multRPM) = engineVariant == 1 ? (200, 0.8f) : (1900, 0.6f);
    }

    public void SetRPM(float rpm) => targetRpm = rpm;

    public void SpawnSiren()
    {
        siren = CreationHelper.SpawnLocal<ImprovedAudioSource>(SirenPath, Owner, Vector3.Zero);
        siren?.Play();
    }

    /// <summary>
    /// Mutes the stream without stopping it. OnUpdate sets only rpm and load, so the volume stays
    /// at 0.
    /// </summary>
    public void RaceWillEnd() => Engine?.Volume = 0;

    protected override void OnStart()
    {
        RaceControl.WillEndEvent += RaceWillEnd;
        RaceControl.PausedEvent += OnRacePaused;
    }

    protected override void OnUpdate()
    {
        if (!useEngine)
        {
            return;
        }

        // Closes the share rpmSmooth of the gap in each frame. With 0.1 and a target of 1000, the
        // rpm goes from 0 to 100 and then to 190.
        currentRpm += (targetRpm - currentRpm) * rpmSmooth;
        // The load eases towards 0.6 when the rpm is on target. An engine 50 rpm behind aims for
        // (1 + 0.5) * 0.6 = 0.9, and one 100 rpm above its target aims for 0.
        currentLoad += loadSmooth * ((1 + (targetRpm - currentRpm) * LoadPerRpmBehind) * SteadyLoad - currentLoad);
        // Slow motion lowers the rpm, but to no less than 0.6 of it. For variant 1 at 5000 rpm the
        // engine gets 5000 * 0.8 + 200 = 4200, and at a time scale of 0.3 it gets 2520.
        Engine?.Rpm = Math.Clamp(Time.Scale, SlowestPitch, 1) * (currentRpm * multRPM + baseRPM);
        Engine?.Load = currentLoad;
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep calling a destroyed car.
        RaceControl.WillEndEvent -= RaceWillEnd;
        RaceControl.PausedEvent -= OnRacePaused;
    }

    private void StartEngine()
    {
        // The resource is a delegate, and the call at the end makes a new stream for this car.
        // eventName must therefore be set before Init.
        Engine = Resources.Require<EngineEvent>(EngineFolder + eventName)();
        Engine.Volume = Options.SoundVolume;
        engineSource.Stream = Engine;
        engineSource.Play();
    }

    private void OnRacePaused(bool paused)
    {
        if (paused)
        {
            nitroSource?.Pause();
            airSource?.Pause();
            siren?.Pause();
            engineSource.Pause();
        }
        else
        {
            nitroSource?.Resume();
            airSource?.Resume();
            // ImprovedAudioSource offers no Resume, so the siren goes on through Play.
            siren?.Play();
            engineSource.Resume();
        }
    }
}
