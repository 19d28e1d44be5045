-- Timings and sizes of the rummy table's effects. Times are in seconds.
local floats = {
  -- Dealing
  nextSingleCardInter = 0.1,
  singleCardMove = 0.25,
  singleCardRotate = 0.15,
  singleCardMove2Hand = 0.25,

  -- The hand and the discard pile; the two ranges are distances on the table
  dropDown = -1900, -- out of sight even while a declaration draws the cameras back
  throwCardBlinkAlpha = 1,
  throwRange = 0.5,
  effectRange = 1,

  -- The panel of discarded cards
  tableWidth = 70,
  tableHeight = 172,

  -- The gin banner; the third name does begin with a blank
  ginkikeShowDelayTime = 0.2,
  ginkikeColorShow = 0.3,
  [" ginkikeInter"] = 0.1,
  ginkikeInfoShow = 1.5,

  -- Settlement
  chipMove2Center = 0.8,
  coinPreInter = 0.6,
  coinLaterInter = 0.4,
  coinDown2HeadTime = 4.1, -- from the start of the effect: when the first coin lands
  coinInterTime = 0.05,
  coinFlyTime = 0.6,
  coinRotateSpeed = 360,
}

local vectors = {
  throwCardBlinkCol = { 1, 0.84, 0.5 },
}

-- -1 is silence.
local sounds = { discard = -1, pick = -1 }

local FIRST_DROP, MIDDLE_DROP = 20, 40

view_effect = {}

function view_effect:GetFloat(name)
  return floats[name] or error("no view effect value named " .. name)
end

function view_effect:GetVector3(name)
  return vectors[name] or error("no view effect vector named " .. name)
end

function view_effect:GetAudioInt(kind)
  return sounds[kind] or -1
end

function view_effect:GetDropNumber(pickCard)
  return pickCard and MIDDLE_DROP or FIRST_DROP
end
