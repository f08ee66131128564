# Gives a take the rise and fall of speech to a small child: the voice's own
# pitch contour is replaced by a drawn one (START semitones over BASE at the
# start, up to PEAK at PEAK_AT of the voiced part and held a little, down to
# END at the end) and the take is resynthesised by overlap-add, which moves the pitch
# but keeps the vowels' formants and the take's timing. The contour is drawn
# over the voiced part that is heard (within 25 dB of the loudest), so a faint
# voiced tail does not take the rise and fall away from the vowel.
#
#   praat --run child-contour.praat IN.wav OUT.wav BASE START PEAK END PEAK_AT FLOOR CEILING
form Child contour
    sentence Infile in.wav
    sentence Outfile out.wav
    positive Base 150
    real Start 2
    real Peak 6
    real End -1
    positive Peak_at 0.4
    positive Floor 60
    positive Ceiling 400
endform
sound = Read from file: infile$
total = Get total duration
manipulation = To Manipulation: 0.01, floor, ceiling
selectObject: sound
intensity = To Intensity: floor, 0, "yes"
loudest = Get maximum: 0, 0, "parabolic"
selectObject: sound
pitch = To Pitch: 0, floor, ceiling
frames = Get number of frames
first_t = -1
last_t = -1
for i to frames
    selectObject: pitch
    f = Get value in frame: i, "Hertz"
    t = Get time from frame number: i
    selectObject: intensity
    level = Get value at time: t, "cubic"
    if f <> undefined and level <> undefined
        if level > loudest - 25
            if first_t < 0
                first_t = t
            endif
            last_t = t
        endif
    endif
endfor
if first_t < 0 or last_t - first_t < 0.05
    first_t = 0
    last_t = total
endif
span = last_t - first_t
tier = Create PitchTier: "child", 0, total
# Level stretches joined by quick glides: a short vowel glided all the way
# through is heard (and tracked) as a blur, not as a rise and a fall.
Add point: first_t, base * 2 ^ (start / 12)
Add point: first_t + 0.5 * peak_at * span, base * 2 ^ (start / 12)
Add point: first_t + peak_at * span, base * 2 ^ (peak / 12)
Add point: first_t + (peak_at + 0.15) * span, base * 2 ^ (peak / 12)
Add point: first_t + 0.85 * span, base * 2 ^ (end / 12)
Add point: last_t, base * 2 ^ (end / 12)
selectObject: manipulation, tier
Replace pitch tier
selectObject: manipulation
result = Get resynthesis (overlap-add)
Save as WAV file: outfile$
