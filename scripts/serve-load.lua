-- A mix of what the game asks: catalogue, pictures, pages, forms and events; each thread stops after its share.
local share = 2500
local events = '[{ "service": "firebase", "name": "Started", "at": "", "parameters": [] }]'
local gets = {
  "/probe", "/orvanta/settings.json", "/orvanta/V3/packagelisttarvos", "/orvanta/V3/itbrconfig.list",
  "/orvanta/V3/towns/High/CatInfo/towns.2.zip", "/orvanta/V3/towns/High/Thumbnails/canal-houses.pth",
  "/orvanta/V3/towns/Low/Thumbnails/canal-houses.pth", "/orvanta/V3/towns/Puzzles/harbour-dusk.bytes",
  "/", "/privacypolicy.php/", "/termsconditions.php/", "/orvanta/",
  "/privacypolicy.php?utm_source=app",
}
local requests = {}
local answered = 0

init = function(args)
  for _, path in ipairs(gets) do table.insert(requests, wrk.format("GET", path)) end
  for _, message in ipairs({ "SGkgMQ%3D%3D", "SGkgMg%3D%3D", "SGkgMw%3D%3D", "SGkgNA%3D%3D" }) do
    table.insert(requests, wrk.format("GET",
      "/puzzle/cform/formprocessorimprovements.php?packagename=app&language=O1&message=" .. message))
    table.insert(requests, wrk.format("POST", "/orvanta/events", { ["Content-Type"] = "application/json" }, events))
  end
  table.insert(requests, wrk.format("GET", "/orvanta/V3/POD01_PAINTINGS/High/POD01_PAINTINGS.POD"))
end

local i = 0
request = function()
  i = i + 1
  return requests[(i % #requests) + 1]
end

response = function(status, headers, body)
  answered = answered + 1
  if status >= 400 then io.write("status " .. status .. "\n") end
  if answered >= share then wrk.thread:stop() end
end

done = function(summary, latency, requests)
  io.write(string.format("requests %d, errors connect %d read %d write %d status %d timeout %d\n",
    summary.requests, summary.errors.connect, summary.errors.read, summary.errors.write,
    summary.errors.status, summary.errors.timeout))
  io.write(string.format("latency mean %.1f ms, p50 %.1f ms, p99 %.1f ms, max %.1f ms\n",
    latency.mean / 1000, latency:percentile(50) / 1000, latency:percentile(99) / 1000, latency.max / 1000))
end
