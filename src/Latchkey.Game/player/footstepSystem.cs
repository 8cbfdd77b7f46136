using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// Footsteps: each physics step on the floor, the tag of the ground under the player picks a surface kind, and the
/// player's speed picks the rhythm; each step plays the kind's next clip with a slightly random pitch and start.
/// </summary>
public partial class footstepSystem : Component, IFixedUpdate
{
    public int myLayerMask = PhysicsWorld.AllLayers;
    public PhysicsBody? rb;
    public SoundSource? _audio;
    public List<Footsteps> listFootstepSystem = new();
    public List<compareCharacterMagnitude> listCompareMangnitude = new();
    public float _Timer;
    public Vector3 lastPos;
    public Vector3 bodyVelocity;
    public int currentFootstepType;
    public int currentSample;
    public characterMovement? charMovement;

    private readonly Random _random = new();

    protected override void Start() => charMovement = GetComponent<characterMovement>();

    /// <summary>Each physics step: a step sound when the ground under the player is known and the player is on it.</summary>
    public void FixedUpdate()
    {
        if (rb == null) return;
        var origin = rb.Transform.Position + Vector3.UnitY * 0.2f;
        if (!Runtime.Physics.Raycast(origin, -Vector3.UnitY, 10f, myLayerMask, out var hit, QueryTriggerInteraction.Ignore)) return;
        if (charMovement != null && !charMovement.isOnFloor) return;
        playFootstep(hit.GameObject.Tag);
    }

    public void playFootstep(string _tag)
    {
        if (CheckTag(_tag))
        {
            foreach (var rule in listCompareMangnitude)
            {
                if (bodyVelocity.Length() <= rule.listCharacterMangnitude || _audio == null || _audio.IsPlaying) continue;
                float target = rule.listTimeBetweenTwoStep;
                if (_Timer != target) _Timer = characterMovement.MoveTowards(_Timer, target, Runtime.Time.DeltaTime);
                else
                {
                    playSound(ChooseSound());
                    _Timer = 0;
                }
            }
        }
        var position = rb!.Transform.Position;
        bodyVelocity = (position - lastPos) * 50;
        lastPos = position;
    }

    /// <summary>Finds the first surface kind for the tag; true when there is one.</summary>
    public bool CheckTag(string _tag)
    {
        for (int i = 0; i < listFootstepSystem.Count; i++)
        {
            if (listFootstepSystem[i].MaterialTag != _tag) continue;
            currentFootstepType = i;
            return true;
        }
        return false;
    }

    /// <summary>The next clip of the current kind, cycling in list order.</summary>
    public int ChooseSound()
    {
        int count = listFootstepSystem[currentFootstepType].footstepSamples.Count;
        currentSample = count == 0 ? 0 : (currentSample + 1) % count;
        return currentSample;
    }

    public void playSound(int newSample)
    {
        var samples = listFootstepSystem[currentFootstepType].footstepSamples;
        if (_audio == null || newSample < 0 || newSample >= samples.Count || samples[newSample] is not { } clip) return;
        _audio.Clip = clip;
        _audio.Pitch = 1 + 0.01f * _random.Next(-5, 6);
        _audio.Time = 0.001f * _random.Next(0, 9);
        _audio.Play();
    }
}
